namespace Game.UI;

/// <summary>One entry of the pop-up queue: higher priority pops first, after its delay and once its check passes.</summary>
public sealed record PopUiAction(int Priority, Func<UI_WindowBase?>? Factory, float Delay, Func<bool>? CheckPopFunc, string Tag);

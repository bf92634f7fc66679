namespace Game.UI;

/// <summary>
/// Marks a window class whose template the game registers by itself: the class derives from
/// <see cref="UI_WindowBase"/>, is public, and has <c>public static SceneObject BuildTemplate()</c>. The build lists
/// it (the window generator in src/Game.Generators; a class that breaks these rules fails the build), and its
/// template registers at "Prefab/UI/" + class name, the path the window register row of that name points at.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIWindowAttribute : Attribute;

using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>One language of the language window: its own name, marked when it is the language in use.</summary>
public sealed class Btn_LanguageSAComponent : Component
{
    public const string NAME = "Btn_LanguageSAComponent";
    public const string Address = "Prefab/UI/" + NAME;

    public static readonly Vector2 Size = new(270f, 92f);

    /// <summary>The language's name in its own language, as the language table keys it.</summary>
    public string languageName_ = string.Empty;

    public Action<string>? _callback;

    public Button? SrcType;
    public SceneObject? Image_Select;
    public UiText? Text_Language01;
    public SceneObject? Image_Unselect;
    public UiText? Text_Language02;

    /// <summary>The window's hidden item and every copy of it come from this one builder.</summary>
    public static ObjectTemplate Template() =>
        Templates.Contains(Address) ? Templates.Get(Address)! : Templates.Register(Address, () => BuildTemplate().SceneObject);

    public static Btn_LanguageSAComponent BuildTemplate(Transform? parent = null)
    {
        var plate = UiBlocks.Button(NAME, parent!, Size, Clear);
        var item = plate.SceneObject.AddComponent<Btn_LanguageSAComponent>();
        item.SrcType = plate;
        item.Image_Select = Face("Image_Select", plate.Transform, "btn_primary_normal", Felt);
        item.Text_Language01 = NameLabel("Text_Language01", item.Image_Select.Transform, Ivory);
        item.Image_Unselect = Face("Image_Unselect", plate.Transform, "btn_secondary_normal", Gold);
        item.Text_Language02 = NameLabel("Text_Language02", item.Image_Unselect.Transform, Ink);
        item.Image_Unselect.SetActive(false);
        return item;
    }

    private static SceneObject Face(string name, Transform parent, string sprite, Color fallback) =>
        Picture(name, parent, Kit(sprite), Size, fallback).SceneObject;

    // Every name fits on one line; the longest ("Português", "Indonesia") still shrink a little at most.
    private static UiText NameLabel(string name, Transform parent, Color color)
    {
        var label = Label(name, parent, string.Empty, 36, new Vector2(0f, 4f), Size - new Vector2(36f, 24f), color);
        label.Overflow = Engine.Text.TextOverflow.Shrink;
        label.MinFontSize = 24f;
        return label;
    }

    public void InitWithData(string languageName, Action<string>? callback)
    {
        languageName_ = languageName;
        _callback = callback;
    }

    protected override void Start()
    {
        if (Text_Language01 != null) Text_Language01.text = languageName_;
        if (Text_Language02 != null) Text_Language02.text = languageName_;
        SelectItem(languageName_ == LanguageManager.GetCurrentLanguageName());
        if (SrcType == null) return;
        SrcType.OnClick.RemoveAllListeners();
        SrcType.OnClick.AddListener(() => _callback?.Invoke(languageName_));
    }

    public void SelectItem(bool isSelect)
    {
        Image_Select?.SetActive(isSelect);
        Image_Unselect?.SetActive(!isSelect);
    }
}

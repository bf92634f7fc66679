/*
 * Asks one sign-in question and hands the pressed button to the caller as true or false. Create
 * makes an empty holder; Show builds a sheet under it and keeps the callback; the button listeners
 * call Answer, which removes the sheet and then runs the callback. A non-null _sheet marks a sheet
 * as up, and both Show and Answer decide by it. Nothing is signed in here: that is left to the
 * callback.
 */
using System.Numerics;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Engine.NativeSdk;

/// <summary>
/// The sign-in sheet of the simulated native side, drawn on the overlay canvas: the provider, the invented account
/// and two buttons, "Continue as &lt;name&gt;" and "Cancel". It swallows every press beneath it; one shows at a time.
/// </summary>
public sealed class SimulatedSignInSheet : Component
{
    private static readonly Color _dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color _cardColor = Color.FromBytes(0xFB, 0xFB, 0xFD);
    private static readonly Color _ink = Color.FromBytes(0x20, 0x24, 0x2C);
    private static readonly Color _quiet = Color.FromBytes(0x5F, 0x66, 0x73);
    private static readonly Color _googleBlue = Color.FromBytes(0x1A, 0x73, 0xE8);
    private static readonly Color _facebookBlue = Color.FromBytes(0x18, 0x77, 0xF2);
    private static readonly Color _cancelColor = Color.FromBytes(0xE4, 0xE7, 0xEC);
    private static readonly Color _white = Color.FromBytes(0xFF, 0xFF, 0xFF);

    private SceneObject? _sheet;
    /// <summary>
    /// Held only from Show until Answer.
    /// </summary>
    private Action<bool>? _answer;

    /// <summary>The sheet's holder on <paramref name="canvas"/>; it shows nothing until <see cref="Show"/>.</summary>
    public static SimulatedSignInSheet Create(Canvas canvas) =>
        UiBlocks.Stretch("SimulatedSignIn", canvas.Transform).SceneObject.AddComponent<SimulatedSignInSheet>();

    public bool IsShowing => _sheet != null;
    /// <summary>
    /// Keeps the last channel after the sheet closes, so check IsShowing before relying on it.
    /// </summary>
    public string Channel { get; private set; } = string.Empty;
    /// <summary>
    /// Set by Build and cleared by Answer, so both buttons are null while no sheet shows.
    /// </summary>
    public Button? ContinueButton { get; private set; }
    public Button? CancelButton { get; private set; }

    /// <summary>Shows the sheet for <paramref name="account"/>; <paramref name="answer"/> gets true for Continue. False while one shows.</summary>
    public bool Show(string channel, NativeAccount account, Action<bool> answer)
    {
        // Refuses before touching any field, so the sheet already up keeps its channel and
        // callback.
        if (_sheet != null) return false;
        Channel = channel;
        _answer = answer;
        Build(channel, account);
        return true;
    }

    private void Answer(bool confirmed)
    {
        // A second press after the first finds no sheet and is ignored, so the callback runs once
        // per sheet.
        if (_sheet == null) return;
        var answer = _answer;
        Destroy(_sheet);
        _sheet = null;
        _answer = null;
        ContinueButton = CancelButton = null;
        // Runs last, with the fields already cleared, so the callback may call Show again at once.
        answer?.Invoke(confirmed);
    }

    private void Build(string channel, NativeAccount account)
    {
        // Any channel other than Google gets the Facebook colours and texts.
        var google = channel == NativeAccount.Google;
        var accent = google ? _googleBlue : _facebookBlue;
        var cover = UiBlocks.Cover("SignIn", Transform, _dim);
        // The cover must take raycasts, or presses beside the card would reach the game beneath.
        cover.RaycastTarget = true;
        _sheet = cover.SceneObject;

        // A bottom sheet, as the platform's account pickers are.
        var card = UiBlocks.Panel("Sheet", cover.Transform, new Vector2(720f, 560f), _cardColor);
        var rect = card.RectTransform!;
        // Anchors and pivot share the bottom centre, so position zero rests the card's lower edge
        // on the canvas's.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = Vector2.Zero;

        var badge = UiBlocks.Panel("Badge", card.Transform, new Vector2(96f, 96f), accent);
        badge.RectTransform!.AnchoredPosition = new Vector2(0f, 190f);
        UiBlocks.Label("Letter", badge.Transform, google ? "G" : "f", 60f, _white, new Vector2(96f, 96f));
        Place(UiBlocks.Label("Title", card.Transform, google ? "Sign in with Google" : "Log in with Facebook", 38f, _ink,
            new Vector2(660f, 60f)), 100f);
        Place(UiBlocks.Label("Account", card.Transform, account.Name, 32f, _ink, new Vector2(660f, 50f)), 40f);
        // The full id is shown here, while the log gets only the masked one.
        Place(UiBlocks.Label("Id", card.Transform, "ID " + account.Id, 24f, _quiet, new Vector2(660f, 40f)), 0f);

        ContinueButton = UiBlocks.Button("Continue", card.Transform, new Vector2(600f, 96f), accent,
            caption: "Continue as " + account.Name, fontSize: 34f, captionColor: _white);
        ((RectTransform)ContinueButton.Transform).AnchoredPosition = new Vector2(0f, -90f);
        // The listeners sit on buttons made for this sheet, so a later Show starts with fresh
        // ones.
        ContinueButton.OnClick.AddListener(() => Answer(true));
        CancelButton = UiBlocks.Button("Cancel", card.Transform, new Vector2(600f, 84f), _cancelColor,
            caption: "Cancel", fontSize: 32f, captionColor: _ink);
        ((RectTransform)CancelButton.Transform).AnchoredPosition = new Vector2(0f, -200f);
        CancelButton.OnClick.AddListener(() => Answer(false));
    }

    /// <summary>
    /// Offsets are fixed by hand, so resizing one element means moving its neighbours too.
    /// </summary>
    private static void Place(UiText label, float y) => label.RectTransform!.AnchoredPosition = new Vector2(0f, y);
}

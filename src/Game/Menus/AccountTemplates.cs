/*
 * Builds the account windows in code: each public method creates a dialog of fixed height, hangs
 * the buttons on its card, stores them in the window component's fields and returns the window's
 * scene object. The window classes find their controls through those fields, so a control that is
 * built but not assigned stays unknown to its window. Captions are passed as localization terms,
 * not as finished text. SignInButton and Line serve the save-data card, whose two provider buttons
 * each carry a pair of captions.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.SmallWindowParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The templates of the three account windows: the account card, the sign-out and the delete confirmations.</summary>
public static class AccountTemplates
{
    public const string SavedataTitleTerm = "Savedata_Title", SavedataDescTerm = "Savedata_Desc";
    public const string FacebookTerm = "Savedata_Facebook", FacebookOutTerm = "Savedata_FacebookOut";
    public const string GoogleTerm = "Savedata_Google", GoogleOutTerm = "Savedata_GoogleOut", DeleteTerm = "Savedata_Delete";
    public const string SignOutTitleTerm = "SignOut_Title", SignOutDescTerm = "SignOut_Desc";
    public const string SignOutYesTerm = "SignOut_Yes", SignOutNoTerm = "SignOut_No";
    public const string DeleteTitleTerm = "DeleteAccount_Title", DeleteDescTerm = "DeleteAccount_Desc", DeleteButtonTerm = "DeleteAccount_Btn";

    /// <summary>
    /// Each height is used twice, for the dialog and for its close cross, so that the cross is
    /// placed for the card it sits on; change it here and both follow.
    /// </summary>
    private const float SavedataHeight = 800f, SignOutHeight = 640f, DeleteHeight = 600f;

    public static SceneObject BuildSavedata()
    {
        var (window, card) = Dialog<UI_Savedata>(SavedataHeight, SavedataTitleTerm, SavedataDescTerm, new Vector2(0f, 200f), new Vector2(TextWidth, 150f));
        // The sign-in buttons are 110 high with centres 140 apart (40 and -100), which leaves a
        // gap of 30 between them; a taller button needs new positions.
        window.Btn_Facebook = SignInButton("Btn_Facebook", card, new Vector2(0f, 40f), FacebookTerm, FacebookOutTerm,
            out window.Text_Facebook, out window.Text_FacebookLoginOut);
        window.Btn_Google = SignInButton("Btn_Google", card, new Vector2(0f, -100f), GoogleTerm, GoogleOutTerm,
            out window.Text_Google, out window.Text_GoogleLoginOut);
        // Passed as not primary and narrower than the 480 wide sign-in buttons, so deleting stands
        // back from signing in.
        window.Btn_Delete = WideButton("Btn_Delete", card, DeleteTerm, new Vector2(0f, -265f), primary: false, width: 380f);
        window.CloseButton = CloseCross(card, SavedataHeight);
        return window.SceneObject;
    }

    public static SceneObject BuildSignOut()
    {
        var (window, card) = Dialog<UI_SignOut>(SignOutHeight, SignOutTitleTerm, SignOutDescTerm, new Vector2(0f, 90f), new Vector2(TextWidth, 190f));
        window.Btn_Yes = WideButton("Btn_Yes", card, SignOutYesTerm, new Vector2(0f, -110f));
        // The refusing choice is the secondary, narrower button below the confirming one; 125
        // separates their centres.
        window.Btn_No = WideButton("Btn_No", card, SignOutNoTerm, new Vector2(0f, -235f), primary: false, width: 380f);
        window.CloseButton = CloseCross(card, SignOutHeight);
        return window.SceneObject;
    }

    public static SceneObject BuildDeleteAccount()
    {
        var (window, card) = Dialog<UI_DeleteAccount>(DeleteHeight, DeleteTitleTerm, DeleteDescTerm, new Vector2(0f, 50f), new Vector2(TextWidth, 220f));
        window.Btn_DeleteAccount = WideButton("Btn_DeleteAccount", card, DeleteButtonTerm, new Vector2(0f, -190f));
        // The window leaves its close button alone; the template closes the window with its out action.
        var close = CloseCross(card, DeleteHeight);
        // The listener holds the window made in this call and runs its out action only when the
        // cross is tapped.
        close.OnClick.AddListener(() => RunOut(window));
        window.CloseButton = close;
        return window.SceneObject;
    }

    // One button, two captions: the window shows the one that fits the sign-in state.
    private static Button SignInButton(string name, Transform card, Vector2 at, string inTerm, string outTerm, out UiText signIn, out UiText signOut)
    {
        // The button is created without a caption of its own because the two lines added next
        // supply it.
        var button = Button(name, card, new Vector2(480f, 110f), at, null);
        signIn = Line("Text_In", button.Transform, inTerm);
        signOut = Line("Text_Out", button.Transform, outTerm);
        // Both captions lie at the button's centre and would overlap if shown together, so the
        // template starts with the signed-out view, and whoever shows one must hide the other.
        signOut.SceneObject.SetActive(false);
        return button;
    }

    private static UiText Line(string name, Transform button, string term)
    {
        var caption = Fit(Caption(name, button, term, 36, Vector2.Zero, new Vector2(430f, 90f), Ink));
        // The line must stay on one row inside the 430 wide box, which is 50 narrower than the
        // button.
        caption.Wrap = false;
        // The text takes no pointer hits, so a tap on the words reaches the button beneath.
        caption.RaycastTarget = false;
        return caption;
    }
}

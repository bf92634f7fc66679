/*
 * Keeps one scene component that holds the layout figures for simulated ads. EditorAdInstance
 * finds or creates it, Awake registers it and works out the scale, and ShowIconAd and CloseIconAd
 * record the icon's state; nothing is drawn here. VonzaSdk.Init sets hasInit and should run first,
 * since reading the instance earlier logs an error, though it still returns the component.
 */
using Engine;
using Engine.Diagnostics;

namespace Game.Sdk;

public partial class VonzaSdk
{
    /// <summary>The editor's ad stub: its show calls are empty; only <see cref="hasInit"/> is ever set, by <see cref="Init"/>.</summary>
    public sealed class TolvaEditorAd : Component
    {
        public const int NONE_REWARD_ID = -10;
        public const string DEFAULT_REWARD_TAG = "DEFAULT";
        public const string BANNER_DEFAULT_TXT = "Banner AD";
        public const string INTERSTITIAL_DEFAULT_TXT = "\nInterstitial AD Test";
        public const string REWARD_DEFAULT_TXT = "Free Coin AD Test: ";
        public const int SCREEN_WIDTH = 854;
        public const int SCREEN_HEIGHT = 480;
        public const int GUI_DEPTH = -99;
        public const int BANNER_WIDTH = 320;
        public const int BANNER_HEIGHT = 50;

        private static TolvaEditorAd? _editorAdInstance;

#pragma warning disable IDE1006, CA2211 // designed names; the flag is the bridge's to set
        /// <summary>
        /// Static, so VonzaSdk.Init can set it before any component exists. It is set before the
        /// native class is opened and stays true if that fails.
        /// </summary>
        public static bool hasInit;
        public float scaleWidth = 1f;
        public float scaleHeight = 1f;
        public int originScreenWidth = 1;
        public int originScreenHeight = 1;
        public bool iconAdShow;
        public float iconAdWidth = 56f;
        public float iconAdXPercent = 0.2f;
        public float iconAdYPercent = 0.2f;
#pragma warning restore IDE1006, CA2211

        public static TolvaEditorAd EditorAdInstance
        {
            get
            {
                if (!Exists(_editorAdInstance)) _editorAdInstance = FindObjectOfType<TolvaEditorAd>(false);
                // Reached with null only when the search found nothing, so a component already in
                // the scene is reused.
                if (_editorAdInstance == null) _editorAdInstance = new SceneObject("TolvaEditorAd").AddComponent<TolvaEditorAd>();
                if (!hasInit) EngineLog.Error("Fatal Error: \nNeed Call TolvaSdk.Instance.Init () First At Initialize Scene");
                return _editorAdInstance;
            }
        }

        protected override void Awake()
        {
            // A second component does not replace the registered one, but it still runs the lines
            // below for itself.
            if (!Exists(_editorAdInstance)) _editorAdInstance = this;
            DontDestroyOnLoad(SceneObject);
            (originScreenWidth, originScreenHeight) = Screen.Width > Screen.Height ? (SCREEN_WIDTH, SCREEN_HEIGHT) : (SCREEN_HEIGHT, SCREEN_WIDTH);
            // The cast avoids whole-number division. A 1920 by 1080 screen is measured against 854
            // by 480, giving about 2.248 and 2.25; a square screen takes the portrait size.
            scaleWidth = Screen.Width / (float)originScreenWidth;
            scaleHeight = Screen.Height / (float)originScreenHeight;
        }

        /// <summary>
        /// Stores the values without range checks, and a later call overwrites them.
        /// </summary>
        public void ShowIconAd(float width, float xPercent, float yPercent)
        {
            iconAdWidth = width;
            iconAdXPercent = xPercent;
            iconAdYPercent = yPercent;
            iconAdShow = true;
        }

        /// <summary>
        /// Lowers only the flag; width and position keep their last values.
        /// </summary>
        public void CloseIconAd() => iconAdShow = false;
        public void ShowBanner(int pos) { }
        public void ShowBanner(string tag, int pos) { }
        public void ShowBanner(string tag, int pos, bool animate) { }
        public void CloseBanner() { }
        public void SetBannerPos(int pos) { }
        public void ShowAd(string tag) { }
        public void ShowRewardAd(int id) { }
        public void ShowRewardAd(string tag, int id) { }
        public void Toast(string msg) { }
        public void Alert(string title, string msg) { }
        public void OnExit() { }
    }
}

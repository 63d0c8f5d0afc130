using TumbleNook.Game.App.Lifecycle;
using TumbleNook.Game.Ui;
using TumbleNook.Game.Ui.Look;
using TumbleNook.Game.Ui.Popups;

namespace TumbleNook.Game.Blast.View.Screen;

/// <summary>The curtain over a switch between the world and the board. It takes every click while it shows.</summary>
public sealed class BlastLoadingView : Widget
{
    private const float ShowSeconds = 0.4f;
    private const float HideSeconds = 0.4f;
    private const float HemHeight = 120;

    /// <summary>Above whatever a tutorial or a celebration has lifted out of its window.</summary>
    private const int FrontLayer = 1000;

    /// <summary>Loading is over in a frame, which would leave no time to take in the hint.</summary>
    private const float LingerSeconds = 0.6f;

    private readonly SceneLoader _sceneLoader;
    private readonly PopupController _popupController;
    private readonly GameDictionary _dictionary;
    private readonly ThemeModel _themeModel;
    private readonly LoadingHint _hint;
    private readonly Image _petImage;
    private readonly Widget _cloth;
    private readonly Image _clothImage;
    private readonly Image _hem;
    private Tween? _motion;
    private float _lowered;
    private string _sceneName = "";
    private string? _loadingSceneName;

    public BlastLoadingView(
        Kit kit,
        LoadingHint hint,
        SceneLoader sceneLoader,
        PopupController popupController,
        GameDictionary dictionary,
        ThemeModel themeModel)
    {
        (_sceneLoader, _popupController, _dictionary, _themeModel) = (sceneLoader, popupController, dictionary, themeModel);
        (Stretch, BlocksPointer, Active, Sorting) = (0, true, false, new Sorting(FrontLayer));
        _cloth = Add(new Widget().Stretched().With(
            new Widget { Masks = true }.Stretched().With(
                _clothImage = new Image(Art.Curtain.Cloth) { Fit = ImageFit.Cover }.Stretched()),
            _hem = new Image(Art.Curtain.Hem).Pinned(Anchor.Bottom, 0, 1 - HemHeight),
            kit.Column(kit.Spotlight(_petImage = kit.Icon(default, 520), raysSize: 900), _hint = hint).At(0, 80)));
        WhileEnabled(() => sceneLoader.SceneLoadedEvent += OnSceneLoaded, () => sceneLoader.SceneLoadedEvent -= OnSceneLoaded);
    }

    /// <summary>A scene asked for while another is loading is loaded next, behind the same curtain.</summary>
    public void ShowAndLoadScene(string sceneName)
    {
        _sceneName = sceneName;
        if (_loadingSceneName != null)
            return;
        if (!Active)
        {
            _hint.ShowRandom();
            _petImage.Sprite = _dictionary.BonusBlastDic.HappyPetSprite.GetSprite(_themeModel.CurrentTheme);
            Active = true;
            EnsureLayout();
            Lower(0);
        }

        MoveCloth(1, ShowSeconds, Ease.OutCubic).Then(OnShowComplete);
    }

    /// <summary>Has the cloth made before it falls, which would be too late: for a screen that may lead to the board.</summary>
    public void MakeAhead()
    {
        if (Active || !IsOnStage)
            return;
        Stage.MakeAhead(_clothImage);
        Stage.MakeAhead(_hem);
    }

    public void Hide() => MoveCloth(0, HideSeconds, Ease.InCubic).After(LingerSeconds).Then(OnHideComplete);

    private void OnShowComplete()
    {
        // A closing window may ask for a scene in its turn.
        _loadingSceneName = _sceneName;
        _popupController.CloseAllPopups();
        _sceneLoader.LoadSceneAsync(_loadingSceneName);
    }

    private void OnHideComplete() => Active = false;

    private void OnSceneLoaded(string sceneName)
    {
        if (sceneName != _loadingSceneName)
            return;
        _loadingSceneName = null;
        if (sceneName == _sceneName)
            Hide();
        else
            OnShowComplete();
    }

    private Tween MoveCloth(float lowered, float seconds, Ease ease)
    {
        _motion?.Kill();
        return _motion = this.Animate(_lowered, lowered, seconds, Lower, ease);
    }

    private void Lower(float share)
    {
        _lowered = share;

        // Fully down, it hides the scene that is being built under it while its pictures are made.
        Stage.Covered = share >= 1;
        _cloth.At(0, (1 - share) * (Size.Y + HemHeight));
    }
}

using System.Collections;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.UI.Screens.Bestiary;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>
/// The full-screen heroes shop: the player's monster dancing in the preview room at the top,
/// the tabs below it. While it is open the game camera is off and the shop music plays; on
/// closing, the monster in the level is re-dressed when the player picked another one or
/// changed gender.
/// </summary>
public sealed class HeroesPopup : GUIPopup
{
    private UpgradeManager _upgrades = null!;
    private GameCameraController _camera = null!;
    private GUIScreenManager _screens = null!;
    private PlayerController _player = null!;
    private LevelManager _levels = null!;

    private ShopBlocker _shopBlocker = null!;

    private const int DefaultRoomHeight = 1192;


    /// <summary>What the builder made: the room's picture and the tabs.</summary>
    public HeroesPopupView View { get; private set; } = null!;
    public ShopPageConfig? CurrentSelectedTab { get; private set; }
    public BestiaryRoom? roomInst { get; private set; }
    public RenderTexture? roomRT { get; private set; }
    private PlayerCharType enteredCharType;
    private PlayerCharType enteredLastPickedCharType;
    private bool enteredMale;
    private TaskHandle? frameTask;

    /// <summary>True from the end of the slide-in until it starts to close: the room and the tabs exist.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>The characters tab, when the popup has one.</summary>
    public ShopTabHeroes? HeroesTab => Tab(ShopTabType.Characters)?.shopTab as ShopTabHeroes;

    private UpgradeManager Upgrades => _upgrades;

    public void Bind(HeroesPopupView view) => View = view;

    protected override void Awake()
    {
        base.Awake();
        _upgrades = Require<UpgradeManager>();
        _camera = Require<GameCameraController>();
        _screens = Require<GUIScreenManager>();
        _player = Require<PlayerController>();
        _levels = Require<LevelManager>();
    }

    /// <summary>The blocker is the popup's own child, awake only after the popup itself.</summary>
    protected override void Start() => _shopBlocker = Require<ShopBlocker>();

    protected override void OnEnable()
    {
        foreach (var c in View._pageConfigs)
        {
            var type = c.type;
            c.tabSelectBtn.OnClick.AddListener(() => SelectTab(type));
        }
    }

    // The room goes once the popup is put away after its slide, so the picture stays while it slides out.
    protected override void OnDisable()
    {
        foreach (var c in View._pageConfigs) c.tabSelectBtn.OnClick.RemoveAllListeners();
        // Put away without its slide (the popups reset for a new level), it still gives the screen back.
        if (IsBuilt) Popups.CoverScreen(false);
        DestroyRoom();
    }

    public override void Show(PopupArgs? args, bool immediately, Action? action = null)
    {
        _camera.EnableMainCamera(false);
        View.Backdrop.GameObject.SetActive(true);
        base.Show(args, immediately, () =>
        {
            action?.Invoke();
            // Standing, the picture and the shop panel cover the whole screen: a backdrop, the
            // screens or the sky drawn under them would cost screenfuls of pixels for nothing.
            View.Backdrop.GameObject.SetActive(false);
            Popups.CoverScreen(true);
            GenerateRoom();
            foreach (var c in View._pageConfigs) c.shopTab.ShowFullPopup();
            IsBuilt = true;
            SelectTab(ShopTabType.Characters);
        });
        enteredCharType = Upgrades.CurrentChar;
        enteredLastPickedCharType = Upgrades.LastPickedChar;
        enteredMale = Upgrades.IsMaleGender;
        Sound.PlayLoopMusic(SoundKeys.ShopLoop);
    }

    public override void Hide(bool immediately, Action? action = null)
    {
        _camera.EnableMainCamera(true);
        View.Backdrop.GameObject.SetActive(true);
        Popups.CoverScreen(false);
        base.Hide(immediately, action);
        IsBuilt = false;
        foreach (var c in View._pageConfigs) c.shopTab.HideFullPopup();
        if (Upgrades.CurrentChar != enteredCharType || Upgrades.LastPickedChar != enteredLastPickedCharType || Upgrades.IsMaleGender != enteredMale)
        {
            _player.ReplaceCharacter();
            if (PlayerController.PlayType(World) is CharPlayType.AllChars or CharPlayType.CollectSelected)
                _levels.UpdateCollectAfterRepick();
        }
        StopSetUp();
        // The run's own music comes back by itself once the shop's has faded.
        Sound.StopCurrentLoopMusic(null);
    }

    protected override void Update() => _shopBlocker.BlockUI(IsBuilt && !IsConverterReady());

    private void GenerateRoom()
    {
        DestroyRoom();
        roomInst = BestiaryRoom.Create(World, BestiaryRoom.ShopFraming);
        StopSetUp();
        frameTask = StartTask(WaitForRT(), "heroesRoom");
    }

    private IEnumerator WaitForRT()
    {
        roomInst?.GenerateCharacter(PlayerController.PlayType(World) == CharPlayType.CollectSelected ? Upgrades.LastPickedChar : Upgrades.CurrentChar);
        yield return Wait.EndOfFrame;
        // Sized in window pixels (canvas units on a phone's native screen): a smaller window draws
        // no more pixels than it shows, which keeps the shop within the frame budget.
        var canvas = _screens.GuiCanvas;
        var scale = canvas?.Scale ?? 1f;
        var width = canvas != null ? canvas.WindowRect.Width : Canvas.ReferenceSize.X;
        var rect = View._roomRTImage.RectTransform.Rect;
        var height = rect.Height > 0 ? rect.Height * scale : DefaultRoomHeight * scale;
        roomRT = new RenderTexture(Math.Max(1, (int)width), Math.Max(1, (int)height), "HeroesRoom");
        View._roomRTImage.Texture = roomRT;
        // The picture is drawn from this frame on and covers the room's colour.
        View.PreviewBack.GameObject.SetActive(false);
        roomInst?.ChangeDisplayRTSize(roomRT);
    }

    private void StopSetUp()
    {
        frameTask?.Stop();
        frameTask = null;
    }

    private void DestroyRoom()
    {
        if (roomInst != null) World.Destroy(roomInst.GameObject);
        roomInst = null;
        View._roomRTImage.Texture = null;
        View.PreviewBack.GameObject.SetActive(true);
        roomRT?.Destroy();
        roomRT = null;
    }

    public void SelectTab(ShopTabType type)
    {
        var next = Tab(type);
        if (next == null) return;
        if (CurrentSelectedTab is { } current)
        {
            Sound.PlayButtonClick();
            current.nonSelectedRoot.GameObject.SetActive(true);
            current.selectedRoot.GameObject.SetActive(false);
            current.shopTab.GameObject.SetActive(false);
            current.shopTab.OnUnSelectTab();
        }
        next.selectedRoot.GameObject.SetActive(true);
        next.nonSelectedRoot.GameObject.SetActive(false);
        next.shopTab.GameObject.SetActive(true);
        next.shopTab.OnSelectTab();
        CurrentSelectedTab = next;
        World.Events.Raise(new TabSelected(type));
    }

    public void OnPopupCloseClick()
    {
        if (!IsConverterReady()) return;
        Sound.PlayButtonClick();
        if (Popups.CurrentPopup == this) Popups.CloseCurrentPopup();
    }

    private ShopPageConfig? Tab(ShopTabType type)
    {
        foreach (var c in View._pageConfigs)
            if (c.type == type) return c;
        return null;
    }

    public bool IsConverterReady() => roomInst?.IsCharacterConvertReady() ?? true;

    public void UpdateMainCar(PartsConfigData config) => roomInst?.TransformCharacter(config);

    public void UnlockNewPartWithAds(PlayerCharType type, PartRootType slot) => roomInst?.UnlockNewPartWithAds(type, slot);

}

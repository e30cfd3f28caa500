using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Game.App;

/// <summary>Records the room in play, so that a later start can reopen it.</summary>
public sealed class SaveGameInfor : Component
{
    protected override void Start() => DALPetInfo.SetCurrentSence(Scenes.Current.Name);
}

/// <summary>Show and hide operations for buttons.</summary>
public sealed class UIController : Component
{
    public void SetEnableOrDisable(Node target) => target.SetActive(!target.ActiveSelf);

    public void SetEnable(Node target)
    {
        if (!target.ActiveSelf) target.SetActive(true);
    }
}

/// <summary>Shows its mask exactly while she sleeps.</summary>
public sealed class SleepingMask : Component
{
    public Node? Mask { get; set; }

    private bool isSleeping;

    protected override void Start()
    {
        Mask ??= Transform.Find("SleepingMask - Control - Simple Button")?.Node;
        isSleeping = DALPetInfo.s_m_isSleeping;
        Mask?.SetActive(isSleeping);
    }

    protected override void Update()
    {
        if (DALPetInfo.s_m_isSleeping == isSleeping) return;
        isSleeping = DALPetInfo.s_m_isSleeping;
        Mask?.SetActive(isSleeping);
    }
}

/// <summary>An overlay that fills as far as a slider.</summary>
public sealed class ExperienceProgressShow : Component
{
    public Slider? ExpSlider { get; set; }

    public Sprite? ExpOverlay { get; set; }

    protected override void Update()
    {
        if (ExpSlider is not null && ExpOverlay is not null) ExpOverlay.FillAmount = ExpSlider.Value;
    }
}

/// <summary>Keeps a UI container inside the screen's safe area and clear of the banner.</summary>
public sealed class UIPosition : Component
{
    public enum UIType { WidgetKit = 0, Canvas = 1 }

    public UIType CurrentUIType { get; set; }

    /// <summary>Width of the reference UI, in its units.</summary>
    public float UIWidth { get; set; } = 480;

    public Vector3 Offset { get; set; }

    public bool bannerAdapt { get; set; }

    public Widget? ContainerWidgetKit { get; set; }

    public Widget? ContainerCanvas { get; set; }

    public float bannerHight { get; private set; }

    /// <summary>The container's height above the middle: half the UI height less the screen's insets, lowered by the banner.</summary>
    public static float Height(float screenWidth, float screenHeight, float safeHeight, float uiWidth, float offsetY, float banner)
    {
        float h = screenHeight / (screenWidth / uiWidth);
        return 0.5f * (h - 2 * h * (screenHeight - safeHeight) / screenHeight) + offsetY - banner;
    }

    protected override void Start()
    {
        Commondata.SaveArea = Screen.SafeArea;
        if (bannerAdapt && MobileAdsManager.Instance is { IsDestroyed: false } ads) bannerHight = ads.BannerHight();
        float y = Height(Screen.Width, Screen.Height, Screen.SafeArea.Height, UIWidth, Offset.Y, bannerHight);
        var container = CurrentUIType == UIType.WidgetKit ? ContainerWidgetKit : ContainerCanvas;
        if (container is null) return;
        float x = CurrentUIType == UIType.WidgetKit ? Offset.X : container.AnchorMin.X switch
        {
            0 => Offset.X - UIWidth / 2,
            0.5f => Offset.X,
            1 => UIWidth / 2 + Offset.X,
            _ => 0,
        };
        container.Offset = new Vector2(x, y);
    }
}

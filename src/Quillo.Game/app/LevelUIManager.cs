using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>
/// The slide-in panel of the rooms with its girl tab and settings tab. The music and sound switches take effect at once: the song
/// fades to its new volume and every sound stops or goes on in the same frame.
/// </summary>
public sealed class LevelUIManager : Component
{
    public Widget? _obj_panel { get; set; }
    public Node? _obj_girl { get; set; }
    public Node? _obj_setting { get; set; }
    public Button? _button_girl { get; set; }
    public Button? _button_setting { get; set; }

    /// <summary>The close button.</summary>
    public Node? _button { get; set; }

    /// <summary>The full-screen shade whose catch blocks touches behind the open panel.</summary>
    public Widget? _obj_background { get; set; }

    /// <summary>The panel's offsets when hidden and when shown.</summary>
    public Vector2 _begin { get; set; }
    public Vector2 _end { get; set; }

    public bool is_open { get; set; }

    public Label? _lablemusic { get; set; }
    public Label? _labelSound { get; set; }

    /// <summary>The tab buttons' pictures: chosen and not chosen, for each tab.</summary>
    public SpriteArt? GirlOn { get; set; }
    public SpriteArt? GirlOff { get; set; }
    public SpriteArt? SettingOn { get; set; }
    public SpriteArt? SettingOff { get; set; }

    public const float SLIDE_SECONDS = 0.6f;

    private Tween? _slide;

    protected override void Start()
    {
        _obj_girl?.SetActive(false);
        _obj_setting?.SetActive(false);
        Block(false);
        _button?.SetActive(false);
        StartRoutine(PlaceHidden());
        ChangeMusicLabel();
        ChangeSoundLabel();
    }

    private IEnumerator PlaceHidden()
    {
        if (_obj_panel is not null) _obj_panel.Offset = _begin;
        yield return Wait.Seconds(0.15f);
    }

    public void ButtonGirl()
    {
        _obj_girl?.SetActive(true);
        _obj_setting?.SetActive(false);
        Tabs(girl: true);
        Open();
    }

    public void ButtonSetting()
    {
        _obj_girl?.SetActive(false);
        _obj_setting?.SetActive(true);
        Tabs(girl: false);
        Open();
        ChangeMusicLabel();
        ChangeSoundLabel();
    }

    public void ButtonClose()
    {
        is_open = false;
        _obj_girl?.SetActive(false);
        _obj_setting?.SetActive(false);
        SetArt(_button_girl, GirlOff);
        SetArt(_button_setting, SettingOff);
        Block(false);
        _button?.SetActive(false);
        PanelToMove(_end, _begin);
    }

    public void OpenOrCloseMusic()
    {
        DALPetInfo.UseMusic = !DALPetInfo.UseMusic;
        BackgroundMusicManager.Instance?.ApplyMusicSwitch();
        ChangeMusicLabel();
    }

    public void OpenOrCloseSound()
    {
        DALPetInfo.UseSound = !DALPetInfo.UseSound;
        AudioListener.Pause = !DALPetInfo.UseSound;
        ChangeSoundLabel();
    }

    /// <summary>Slides the panel from one offset to the other.</summary>
    public void PanelToMove(Vector2 begin, Vector2 end)
    {
        if (_obj_panel is not { } panel) return;
        _slide?.Kill();
        panel.Offset = begin;
        _slide = this.TweenValue(0, 1, SLIDE_SECONDS, t => panel.Offset = Vector2.Lerp(begin, end, t)).SetEase(Ease.OutQuad);
    }

    /// <summary>The caption names what a tap will do.</summary>
    public void ChangeMusicLabel()
    {
        if (_lablemusic is not null) _lablemusic.Text = Localization.Get(DALPetInfo.UseMusic ? "Close" : "OPen");
    }

    public void ChangeSoundLabel()
    {
        if (_labelSound is not null) _labelSound.Text = Localization.Get(DALPetInfo.UseSound ? "Close" : "OPen");
    }

    private void Open()
    {
        Block(true);
        _button?.SetActive(true);
        if (!is_open) PanelToMove(_begin, _end);
        is_open = true;
    }

    private void Tabs(bool girl)
    {
        SetArt(_button_girl, girl ? GirlOn : GirlOff);
        SetArt(_button_setting, girl ? SettingOff : SettingOn);
    }

    private void Block(bool on)
    {
        if (_obj_background is null) return;
        _obj_background.Node.SetActive(on);
    }

    private static void SetArt(Button? button, SpriteArt? art)
    {
        if (button?.GetComponent<Sprite>() is { } sprite && art is not null) sprite.Art = art;
    }
}

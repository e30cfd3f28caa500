using System.Collections;
using System.Globalization;
using Quillo.Engine.Ui;

namespace Quillo.Game.MiniGames.Dance;

/// <summary>
/// The judgement pop-ups over the dancer's head: Perfect, Great, Good or Miss with "X" and its run, and for hits the combo beside
/// them a frame later. Each pops and fades; the one showing follows her head on the screen. A miss also plays its sound.
/// </summary>
public sealed class DancePanelShowEffect : Component
{
    public DanceControl? _dancecontrol { get; set; }
    public DanceFontEffect? _effect_perfect { get; set; }
    public DanceFontEffect? _effect_good { get; set; }
    public DanceFontEffect? _effect_great { get; set; }
    public DanceFontEffect? _effect_miss { get; set; }
    public DanceFontEffect? _effect_combo { get; set; }
    public Node? _head_position { get; set; }
    public Node? _head_combo_position { get; set; }
    public AudioClip? _clipmiss { get; set; }

    /// <summary>Units below the top of the screen that the pop-ups keep clear of, for the bar there.</summary>
    public float TopClear { get; set; }

    private DanceFontEffect? _current_effect;

    public DanceFontEffect? Current => _current_effect;

    public void ShowPerfect(int n) => ShowHit(_effect_perfect, n);

    public void ShowGreat(int n) => ShowHit(_effect_great, n);

    public void ShowGood(int n) => ShowHit(_effect_good, n);

    public void ShowMiss(int n)
    {
        Show(_effect_miss, n);
        _dancecontrol?.PlaySound(_clipmiss);
    }

    /// <summary>Only sets the combo's number; it is shown after a hit.</summary>
    public void ShowCombo(int n) => _effect_combo?.SetCurrentNum(n);

    public void EndAnimation()
    {
        if (_current_effect is null) return;
        foreach (var effect in Judgements) effect?.Node.SetActive(false);
    }

    public void EndComboAnimation()
    {
        if (_current_effect is not null) _effect_combo?.Node.SetActive(false);
    }

    protected override void LateUpdate()
    {
        Follow(_current_effect, _head_position);
        if (_effect_combo is { } combo && combo.Node.ActiveSelf) Follow(combo, _head_combo_position);
    }

    private DanceFontEffect?[] Judgements => [_effect_perfect, _effect_good, _effect_great, _effect_miss];

    private void ShowHit(DanceFontEffect? effect, int n)
    {
        Show(effect, n);
        StartRoutine(ComboNextFrame());
    }

    private void Show(DanceFontEffect? effect, int n)
    {
        foreach (var other in Judgements)
            if (other != effect) other?.Node.SetActive(false);
        if (effect is null) return;
        _current_effect = effect;
        effect.Node.SetActive(true);
        effect.SetCurrentNum(n);
        effect.Play(EndAnimation);
        Follow(effect, _head_position);
    }

    private IEnumerator ComboNextFrame()
    {
        yield return null;
        if (_effect_combo is not { } combo) yield break;
        combo.Node.SetActive(true);
        combo.Play(EndComboAnimation);
        Follow(combo, _head_combo_position);
    }

    private void Follow(DanceFontEffect? effect, Node? point)
    {
        if (effect is null || point is null || Camera.Main is not { } camera) return;
        var screen = camera.WorldToScreenPoint(point.Transform.Position);
        var widget = effect.Node.Widget();
        var at = new Vector2(screen.X, screen.Y) / Screen.UiScale;
        if (widget.ParentWidget is { } parent && parent.Rect.Height > 0)
        {
            // Into the units of the column the pop-ups stand in, which may be scaled and centred on an odd window.
            at = parent.FromScreen(new Vector2(screen.X, screen.Y)) - parent.Rect.Min;
            at.Y = Math.Min(at.Y, parent.Rect.Height - TopClear - widget.Size.Y / 2);
        }
        widget.Offset = at;
    }
}

/// <summary>One pop-up's words: its label reads "X" and a number, and it pops in, holds and fades out.</summary>
public sealed class DanceFontEffect : Component
{
    public Label? _label { get; set; }

    /// <summary>Seconds from the pop to the end of the fade.</summary>
    public float Seconds { get; set; } = 0.9f;

    private int _shown = -1;
    private Tween? _scale, _fade;

    public string Text => _label?.Text ?? "";

    public void SetCurrentNum(int n)
    {
        if (_label is null || n == _shown) return;
        _shown = n;
        _label.Text = "X" + n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Restarts the pop and the fade from the beginning; <paramref name="ended"/> runs when the fade is over.</summary>
    public void Play(Action ended)
    {
        _scale?.Kill();
        _fade?.Kill();
        var widget = this.Widget();
        widget.Scale = new Vector2(0.4f);
        widget.Alpha = 1;
        _scale = widget.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
        _fade = widget.FadeTo(0, Seconds * 0.45f).SetDelay(Seconds * 0.55f).OnComplete(ended);
    }

    private Widget Widget() => GetComponent<Widget>() ?? Node.Widget();
}

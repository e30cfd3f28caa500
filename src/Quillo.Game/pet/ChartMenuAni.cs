namespace Quillo.Game.Pet;

/// <summary>The menu pair that slides in, whose arrows step her through her list of clips, back and forth.</summary>
public sealed class ChartMenuAni : ChartMenuMove
{
    public ZorvAniController? _anictl;

    protected override void Start()
    {
        _anictl = Node.FindComponent<ZorvAniController>();
        base.Start();
    }

    /// <summary>Her previous clip.</summary>
    public void ButtonLeft() => _anictl?.MStartRandomAni(-1);

    /// <summary>Her next clip.</summary>
    public void BUttonRight() => _anictl?.MStartRandomAni(1);
}

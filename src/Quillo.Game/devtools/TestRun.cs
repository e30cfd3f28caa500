using Quillo.Engine.Ui;

namespace Quillo.Game.DevTools;

/// <summary>A click on the object tagged "Player" starts the runner's sprite animation, and the next click stops it on its first picture.</summary>
public sealed class TestRun : Component
{
    public const string PLAYER_TAG = "Player";
    public const string SPRITE_NAME = "RunnerSprite";

    /// <summary>Pictures a second.</summary>
    public const float FRAME_RATE = 20;

    private bool isAnimation;
    private Node? sprite;

    public bool IsAnimating => isAnimation;

    protected override void Start()
    {
        if (Node.FindWithTag(PLAYER_TAG) is { } player) ClickListener.Get(player).OnClick = playClick;
        sprite = Node.FindByName(SPRITE_NAME);
    }

    public void playClick(Node button)
    {
        if (sprite is null) return;
        if (!isAnimation)
        {
            Log.Info("----11111");
            isAnimation = true;
            sprite.AddComponent(new SpriteAnimation { FramesPerSecond = FRAME_RATE });
            return;
        }
        isAnimation = false;
        Node.Destroy(sprite.GetComponent<SpriteAnimation>());
        sprite.GetComponent<SpriteFrames>()?.Show(0);
    }
}

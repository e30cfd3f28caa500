namespace Quillo.Game.DevTools;

/// <summary>Two immediate-mode toggles, one with words and one with a picture, that keep their states.</summary>
public sealed class GUITest : Component
{
    public Texture? aTexture;
    private bool toggleTxt;
    private bool toggleImg;

    public bool TextToggled => toggleTxt;

    public bool PictureToggled => toggleImg;

    protected override void OnGui()
    {
        toggleTxt = Gui.Toggle(new Rect(10, 10, 100, 30), toggleTxt, "A Toggle text");
        if (aTexture is not null) toggleImg = Gui.Toggle(new Rect(10, 50, 50, 50), toggleImg, aTexture);
    }
}

/*
 * Takes a picture of the screen and holds it in tex, on which sharing, saving and deleting all
 * work. ShareScreenShot starts the Capture routine, which fills tex, puts it in the preview sprite
 * and opens the panel. Until then ShareButtonClick and Save do nothing; Deleat empties tex again
 * and closes the panel.
 */
using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.Data;
using Quillo.Game.Monetization;

namespace Quillo.Game.App;

/// <summary>The HUD's screenshot panel: capture, share with a text, save to the gallery, delete.</summary>
public sealed partial class UIStatusController
{
    public Node? ShareScreenShotPanelObj { get; set; }

    public Sprite? screenShotTexture { get; set; }

    public Texture? tex { get; private set; }

    public void ShareScreenShot()
    {
        if (Commondata.IsMouseOverCanvasUI) return;
        StartRoutine(Capture());
    }

    public void ShareButtonClick()
    {
        if (tex is null) return;
        Devices.Share.Share(new ShareRequest("Title", "Some text to share", tex, "Share via..."));
    }

    public void Save()
    {
        if (tex is null) return;
        Log.Info("----------Save ");
        SaveImageToGalalry(tex);
    }

    public void SaveImageToGalalry(Texture image) => ScreenshotGallery.SaveImageToGalalry(image);

    public void Deleat()
    {
        tex = null;
        if (screenShotTexture is not null) screenShotTexture.Texture = null;
        ShareScreenShotPanelObj?.SetActive(false);
        AdsControl.instace?.ShowBanner();
    }

    private IEnumerator Capture()
    {
        // Waiting for the end of the frame lets drawing finish before the grab. The cover fade and
        // the panel follow it, so what they change is not in the picture.
        yield return Wait.EndOfFrame;
        tex = Screen.Capture();
        if (Node.FindByName("SleepSceneModifier")?.GetComponent<FadeIn>() is { } cover) cover.StartFadeIn(1);
        if (screenShotTexture is not null) screenShotTexture.Texture = tex;
        ShareScreenShotPanelObj?.SetActive(true);
        if (MobileAdsManager.Instance is { IsDestroyed: false } ads) ads.HideBannerAds();
    }
}

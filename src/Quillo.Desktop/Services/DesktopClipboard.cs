/*
 * Forwards clipboard and browser requests to Window, encoding pictures as PNG first.
 */
namespace Quillo.Desktop.Services;

/// <summary>The desktop's clipboard, through the window.</summary>
public sealed class DesktopClipboard(Window window) : IClipboard
{
    public string Text
    {
        get => window.ClipboardText;
        set => window.ClipboardText = value;
    }

    public bool SetPicture(Texture picture) => window.SetClipboardPng(picture.EncodePng());
}

/// <summary>The default web browser.</summary>
public sealed class DesktopBrowser : IBrowser
{
    /// <summary>
    /// AbsoluteUri gives the escaped form and throws InvalidOperationException for a relative
    /// address.
    /// </summary>
    public bool Open(Uri address) => Window.OpenUrl(address.AbsoluteUri);
}

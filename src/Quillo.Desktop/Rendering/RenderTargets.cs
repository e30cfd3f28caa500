using Silk.NET.OpenGL;

namespace Quillo.Desktop.Rendering;

/// <summary>How the edges of meshes are smoothed.</summary>
public enum EdgeSmoothing
{
    /// <summary>Not at all: meshes draw straight onto the plain framebuffer.</summary>
    Off,

    /// <summary>Four samples a pixel, averaged. Exact, and on the software rasteriser about a third of a room's frame.</summary>
    Multisample,

    /// <summary>
    /// Meshes draw at one sample a pixel; a filter then blends across the edges it finds in the picture.
    /// Slightly softer than multisampling, at a fraction of its cost on the software rasteriser.
    /// </summary>
    Filter,
}

/// <summary>
/// The framebuffers that a frame is drawn into: one for meshes, multisampled or filtered afterwards
/// to smooth their edges, and a plain one that it resolves into, which flat batches draw on, the
/// window shows and screenshots read. Multisampling the window's own framebuffer is not used
/// because reading it back gives the edges unsmoothed.
/// </summary>
internal sealed class RenderTargets(GL gl, EdgeSmoothing smoothing, int samples) : IDisposable
{
    private uint _multisampled, _multisampledColor, _multisampledDepth;
    private uint _filtered, _filteredDepth;
    private uint _resolvedDepth;

    public EdgeSmoothing Smoothing { get; } = samples > 1 || smoothing != EdgeSmoothing.Multisample ? smoothing : EdgeSmoothing.Off;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Whether meshes draw on a framebuffer of their own that is resolved onto <see cref="Resolved"/>.</summary>
    public bool Separate => Smoothing != EdgeSmoothing.Off;

    /// <summary>The framebuffer that meshes draw on.</summary>
    public uint Scene => Smoothing switch
    {
        EdgeSmoothing.Multisample => _multisampled,
        EdgeSmoothing.Filter => _filtered,
        _ => Resolved,
    };

    /// <summary>What meshes drew, as a texture read with linear filtering, for <see cref="EdgeSmoothing.Filter"/>.</summary>
    public uint SceneColor { get; private set; }

    public uint Resolved { get; private set; }

    /// <summary>The resolved picture, as a texture.</summary>
    public uint ResolvedColor { get; private set; }

    public void Ensure(int width, int height)
    {
        if (width == Width && height == Height && Resolved != 0) return;
        Free();
        Width = width;
        Height = height;

        Resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Resolved);
        ResolvedColor = ColorTexture(width, height, GLEnum.Nearest);
        if (!Separate)
        {
            _resolvedDepth = Renderbuffer(0, InternalFormat.DepthComponent24, width, height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _resolvedDepth);
        }
        Check("plain");

        if (Smoothing == EdgeSmoothing.Filter)
        {
            _filtered = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _filtered);
            // Read with linear filtering: the filter's corner taps each average four pixels.
            SceneColor = ColorTexture(width, height, GLEnum.Linear);
            _filteredDepth = Renderbuffer(0, InternalFormat.DepthComponent24, width, height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _filteredDepth);
            Check("filtered");
        }

        if (Smoothing == EdgeSmoothing.Multisample)
        {
            _multisampled = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _multisampled);
            _multisampledColor = Renderbuffer(samples, InternalFormat.Rgba8, width, height);
            _multisampledDepth = Renderbuffer(samples, InternalFormat.DepthComponent24, width, height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, _multisampledColor);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _multisampledDepth);
            Check("multisampled");
        }
    }

    /// <summary>Averages the multisampled picture into the plain one. Mind that the scissor test clips this.</summary>
    public void Resolve()
    {
        if (Smoothing != EdgeSmoothing.Multisample) return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _multisampled);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, Resolved);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose() => Free();

    /// <summary>An RGBA texture of the size, clamped at its edges, attached as the bound framebuffer's colour.</summary>
    private uint ColorTexture(int width, int height, GLEnum filter)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        return texture;
    }

    private uint Renderbuffer(int count, InternalFormat format, int width, int height)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)count, format, (uint)width, (uint)height);
        return buffer;
    }

    private void Check(string which)
    {
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The {which} framebuffer of {Width}x{Height} is incomplete: {status}.");
    }

    private void Free()
    {
        if (Resolved == 0) return;
        gl.DeleteFramebuffer(Resolved);
        gl.DeleteTexture(ResolvedColor);
        if (_resolvedDepth != 0) gl.DeleteRenderbuffer(_resolvedDepth);
        if (_filtered != 0)
        {
            gl.DeleteFramebuffer(_filtered);
            gl.DeleteTexture(SceneColor);
            gl.DeleteRenderbuffer(_filteredDepth);
        }
        if (_multisampled != 0)
        {
            gl.DeleteFramebuffer(_multisampled);
            gl.DeleteRenderbuffer(_multisampledColor);
            gl.DeleteRenderbuffer(_multisampledDepth);
        }
        Resolved = ResolvedColor = _resolvedDepth = _multisampled = _multisampledColor = _multisampledDepth = 0;
        _filtered = SceneColor = _filteredDepth = 0;
    }
}

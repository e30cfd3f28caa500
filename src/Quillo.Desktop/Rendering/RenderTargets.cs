using Silk.NET.OpenGL;

namespace Quillo.Desktop.Rendering;

/// <summary>
/// The framebuffers that a frame is drawn into: a multisampled one for meshes, whose edges it
/// smooths, and a plain one that it resolves into, which flat batches draw on, the window shows
/// and screenshots read. Multisampling the window's own framebuffer is not used because reading
/// it back gives the edges unsmoothed.
/// </summary>
internal sealed class RenderTargets(GL gl, int samples) : IDisposable
{
    private uint _multisampled, _multisampledColor, _multisampledDepth;
    private uint _resolvedDepth;

    /// <summary>Samples a pixel; 1 draws meshes straight onto <see cref="Resolved"/>, unsmoothed.</summary>
    public int Samples { get; } = samples;

    public int Width { get; private set; }
    public int Height { get; private set; }

    public bool Multisampled => Samples > 1;

    /// <summary>The framebuffer that meshes draw on.</summary>
    public uint Scene => Multisampled ? _multisampled : Resolved;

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
        ResolvedColor = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, ResolvedColor);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, ResolvedColor, 0);
        if (!Multisampled)
        {
            _resolvedDepth = Renderbuffer(0, InternalFormat.DepthComponent24, width, height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _resolvedDepth);
        }
        Check("plain");

        if (Multisampled)
        {
            _multisampled = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _multisampled);
            _multisampledColor = Renderbuffer(Samples, InternalFormat.Rgba8, width, height);
            _multisampledDepth = Renderbuffer(Samples, InternalFormat.DepthComponent24, width, height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, _multisampledColor);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _multisampledDepth);
            Check("multisampled");
        }
    }

    /// <summary>Averages the multisampled picture into the plain one. Mind that the scissor test clips this.</summary>
    public void Resolve()
    {
        if (!Multisampled) return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _multisampled);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, Resolved);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose() => Free();

    private uint Renderbuffer(int samples, InternalFormat format, int width, int height)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)width, (uint)height);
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
        if (_multisampled != 0)
        {
            gl.DeleteFramebuffer(_multisampled);
            gl.DeleteRenderbuffer(_multisampledColor);
            gl.DeleteRenderbuffer(_multisampledDepth);
        }
        Resolved = ResolvedColor = _resolvedDepth = _multisampled = _multisampledColor = _multisampledDepth = 0;
    }
}

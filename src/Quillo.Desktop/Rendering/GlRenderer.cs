/*
 * Draw walks the list's passes in order: a pass with a camera goes to DrawMeshes, any other to
 * DrawFlat, and Use carries the half-made picture between their framebuffers, so that later passes
 * land on earlier ones. The finished picture ends in the Resolved framebuffer, from which Draw
 * copies it to the window and ReadPixels reads it back. Programs, textures, vertex arrays,
 * blending, depth writes and culling go through small setters that remember the last value and
 * skip repeats. BeginFrame brings that memory into step with OpenGL, so it has to run before any
 * other drawing step of a frame.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Quillo.Engine.Texture;

namespace Quillo.Desktop.Rendering;

/// <summary>
/// Draws one <see cref="DrawList"/> a frame with OpenGL 3.3, into framebuffers of its own whose
/// picture it then copies to the window's. Call everything on the thread whose context is current.
/// </summary>
public sealed unsafe class GlRenderer : IDisposable
{
    private readonly GL _gl;
    private readonly RenderTargets _targets;
    private readonly GpuCache _cache;
    private readonly MeshPrograms _meshPrograms;
    private readonly ShaderProgram _flat, _screen, _edgeFilter;
    /// <summary>
    /// The empty array has no attributes. It is bound for the full-screen triangles, whose corners
    /// the vertex shader has to make by itself, because a core OpenGL context refuses to draw with
    /// no vertex array bound.
    /// </summary>
    private readonly uint _flatArray, _flatBuffer, _emptyArray;

    // What is bound, so that runs of alike draws change nothing.
    private uint _program, _texture, _array;
    /// <summary>
    /// Null here, like Face.Unknown below, equals no value a setter is asked for, so the next call
    /// reaches OpenGL. Code that changes one of these states directly must store the new value or
    /// reset the field, or a later setter will skip a change that is needed.
    /// </summary>
    private Blend? _blend;
    private Face _face;
    private bool? _depthWrite;
    private Surface _surface;

    public GlRenderer(GL gl, EdgeSmoothing smoothing = EdgeSmoothing.Filter)
    {
        _gl = gl;
        gl.GetInteger(GLEnum.MaxSamples, out int maxSamples);
        // Four samples at most, fewer where the driver offers fewer: a limit of 8 gives 4, a limit
        // of 2 gives 2.
        _targets = new RenderTargets(gl, smoothing, Math.Min(4, maxSamples));
        _cache = new GpuCache(gl);
        _meshPrograms = new MeshPrograms(gl);
        _flat = new ShaderProgram(gl, Shaders.FlatVertex, Shaders.FlatFragment);
        _screen = new ShaderProgram(gl, Shaders.ScreenVertex, Shaders.ScreenFragment);
        _edgeFilter = new ShaderProgram(gl, Shaders.ScreenVertex, Shaders.EdgeFilterFragment);

        _flatArray = gl.GenVertexArray();
        _flatBuffer = gl.GenBuffer();
        gl.BindVertexArray(_flatArray);
        // The buffer must be bound before the pointers are set: each VertexAttribPointer call
        // records the buffer bound at that moment in the vertex array. DrawFlat can then bind the
        // array alone.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _flatBuffer);
        // FlatVertex: position and UV as floats, then the packed colour.
        uint stride = (uint)sizeof(FlatVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        // The offsets follow FlatVertex's layout: two floats take bytes 0 to 7, two more bytes 8
        // to 15, and the colour starts at 16. The true flag scales each colour byte from 0..255 to
        // 0..1, so 51 arrives as 0.2. A change to the struct's fields has to be repeated here.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        _emptyArray = gl.GenVertexArray();
        gl.BindVertexArray(0);
    }

    /// <summary>Binds OpenGL through the window's context.</summary>
    public static GlRenderer Create(Window window, EdgeSmoothing smoothing = EdgeSmoothing.Filter) => new(GL.GetApi(window.GetProcAddress), smoothing);

    /// <summary>How mesh edges are smoothed: as asked, or not at all where the driver cannot multisample.</summary>
    public EdgeSmoothing Smoothing => _targets.Smoothing;

    /// <summary>The copies of meshes and textures the renderer holds, and the bytes they take on the card.</summary>
    public (int Meshes, int Textures, long Bytes) Resident => (_cache.MeshCount, _cache.TextureCount, _cache.Bytes);

    // The bands beside a picture that keeps its shape in a window of another: a soft lilac, as the game's own backdrops.
    private static readonly (float R, float G, float B) Band = (0.89f, 0.85f, 0.96f);

    /// <summary>
    /// Draws a frame of <paramref name="width"/> by <paramref name="height"/> pixels and copies it to the window's framebuffer, at
    /// <paramref name="at"/> in a window of <paramref name="window"/> pixels (the frame's own size and the corner when not given),
    /// with bands around it.
    /// </summary>
    public void Draw(DrawList list, int width, int height, (int Width, int Height)? window = null, (int X, int Y) at = default)
    {
        // A side of zero would make an incomplete framebuffer and a division by zero in the pixel
        // scales, so the smallest frame is one pixel by one.
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        _targets.Ensure(width, height);
        BeginFrame();

        bool flatUploaded = false;
        foreach (var pass in list.Passes)
        {
            if (pass.View is { } view)
            {
                Use(Surface.Scene);
                DrawMeshes(list, view, pass.First, pass.Count);
            }
            else
            {
                Use(Surface.Flat);
                // The vertices of all flat passes go up together at the first such pass, since a
                // batch's First counts from the start of the whole list. A frame of meshes alone
                // uploads nothing.
                if (!flatUploaded) UploadFlat(list);
                flatUploaded = true;
                DrawFlat(list, pass.First, pass.Count);
            }
        }
        // Brings the picture into Resolved if the last pass drew meshes. After a flat pass it does
        // nothing, and with no passes at all it clears the target, so an empty list shows black
        // and not the previous frame.
        Use(Surface.Flat);

        _gl.Disable(EnableCap.ScissorTest);
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _targets.Resolved);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // Framebuffer 0 is the window's. Its bands need clearing only when the frame does not fill
        // it; otherwise the copy below covers every pixel.
        if (window is { } whole && (whole.Width != width || whole.Height != height))
        {
            _gl.Viewport(0, 0, (uint)whole.Width, (uint)whole.Height);
            _gl.ClearColor(Band.R, Band.G, Band.B, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        // Source and target have the same size, so nearest filtering copies pixel for pixel.
        // OpenGL counts the target's corner from the bottom left: a 540 by 960 frame at X 230 in a
        // window 1000 wide leaves a band of 230 on either side.
        _gl.BlitFramebuffer(0, 0, width, height, at.X, at.Y, at.X + width, at.Y + height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        _cache.EndFrame();
    }

    /// <summary>The last frame, RGBA with opaque alpha, top row first.</summary>
    public byte[] ReadPixels(out int width, out int height)
    {
        width = _targets.Width;
        height = _targets.Height;
        var pixels = new byte[width * height * 4];
        // With no framebuffer to read yet, the caller gets zeroed bytes of the reported size.
        if (_targets.Resolved == 0) return pixels;

        // Reading the renderer's own framebuffer keeps the bands out of the picture, and works
        // after the window has been presented, when its back buffer is no longer defined.
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _targets.Resolved);
        // Rows of four-byte pixels are multiples of four, so this alignment adds no padding and
        // the array's size is exact: 3 pixels make 12 bytes.
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (byte* data = pixels)
            _gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);

        // OpenGL reads the bottom row first.
        int row = width * 4;
        var swap = new byte[row];
        // Swaps rows from the outside in. With a height of 5, rows 0 and 4 change places, then 1
        // and 3, and the middle row stays where it is.
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.AsSpan(top * row, row);
            var b = pixels.AsSpan(bottom * row, row);
            a.CopyTo(swap);
            b.CopyTo(a);
            swap.CopyTo(b);
        }
        return pixels;
    }

    /// <summary>Waits until the GPU has drawn everything, for timing.</summary>
    public void Finish() => _gl.Finish();

    /// <summary>
    /// The deletes go through the OpenGL context, so it must still exist and be current: GameHost
    /// disposes the renderer before the window.
    /// </summary>
    public void Dispose()
    {
        _cache.Dispose();
        _targets.Dispose();
        _meshPrograms.Dispose();
        _flat.Dispose();
        _screen.Dispose();
        _edgeFilter.Dispose();
        _gl.DeleteVertexArray(_flatArray);
        _gl.DeleteVertexArray(_emptyArray);
        _gl.DeleteBuffer(_flatBuffer);
    }

    /// <summary>
    /// Puts OpenGL and the remembered state into agreement. Program and array are really unbound to
    /// match their zeros, while blending, depth writes and culling are marked unknown so that their
    /// first setter call goes through. Surface.None makes the first Use clear its target, with the
    /// opaque black set here.
    /// </summary>
    private void BeginFrame()
    {
        _program = _texture = _array = 0;
        _blend = null;
        _depthWrite = null;
        _face = Face.Unknown;
        _surface = Surface.None;
        _gl.UseProgram(0);
        _gl.BindVertexArray(0);
        _gl.ActiveTexture(TextureUnit.Texture0);
        // Triangles wound clockwise count as front faces, which decides what SetFace keeps and
        // what the outline shows.
        _gl.FrontFace(FrontFaceDirection.CW);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        _gl.ClearColor(0, 0, 0, 1);
        _gl.ClearDepth(1);
    }

    /// <summary>
    /// Moves drawing to the meshes' framebuffer or the plain one for flat batches, carrying the
    /// picture across: resolving it one way, copying it back the other.
    /// </summary>
    private void Use(Surface surface)
    {
        // Consecutive passes of one kind stay on the same framebuffer and pay for no copy.
        if (surface == _surface) return;
        var from = _surface;
        _surface = surface;
        // With a single framebuffer for both kinds there is nothing to carry across: the first use
        // in a frame clears it, later ones just bind it.
        if (!_targets.Separate)
        {
            if (from == Surface.None) ClearTarget(_targets.Resolved);
            BindDraw(_targets.Resolved);
            return;
        }

        // Clears, copies and draws all obey the scissor, so a rectangle left on would cut the
        // carried picture.
        _gl.Disable(EnableCap.ScissorTest);
        if (surface == Surface.Scene)
        {
            if (from == Surface.None)
            {
                ClearTarget(_targets.Scene);
                return;
            }
            // Flat batches were drawn since the last resolve: the meshes must go on top of them.
            if (_targets.Smoothing == EdgeSmoothing.Filter)
            {
                _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _targets.Resolved);
                _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _targets.Scene);
                _gl.BlitFramebuffer(0, 0, _targets.Width, _targets.Height, 0, 0, _targets.Width, _targets.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
                BindDraw(_targets.Scene);
                // A depth clear does nothing while depth writes are off, as a see-through mesh may
                // have left them. The depths go because the new meshes must not be hidden by those
                // of an earlier scene pass.
                _gl.DepthMask(true);
                _depthWrite = true;
                _gl.Clear(ClearBufferMask.DepthBufferBit);
                return;
            }
            // Under the other smoothing the flat picture is drawn into the scene's framebuffer as
            // one full-screen triangle, unblended and untested, so that it replaces the pixels
            // there.
            BindDraw(_targets.Scene);
            _gl.ColorMask(true, true, true, true);
            _gl.Disable(EnableCap.Blend);
            _gl.Disable(EnableCap.DepthTest);
            _gl.DepthMask(true);
            _gl.Clear(ClearBufferMask.DepthBufferBit);
            UseProgram(_screen.Id);
            _gl.Uniform1(_screen["uCopy"], 1);
            BindTexture(_targets.ResolvedColor);
            BindArray(_emptyArray);
            _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            // Blending and depth writes were set past their setters above, so both are forgotten
            // here.
            _blend = null;
            _depthWrite = null;
        }
        else if (from == Surface.None)
        {
            ClearTarget(_targets.Resolved);
        }
        else if (_targets.Smoothing == EdgeSmoothing.Filter)
        {
            // The scene's picture passes through the edge filter on its way to Resolved. Culling
            // must be off, since the last mesh may have left it on and the triangle could vanish.
            // The uTexel value is one pixel's step in texture coordinates, 1/540 across a frame
            // 540 wide.
            BindDraw(_targets.Resolved);
            _gl.ColorMask(true, true, true, true);
            _gl.Disable(EnableCap.Blend);
            _gl.Disable(EnableCap.DepthTest);
            SetFace(Face.Both);
            UseProgram(_edgeFilter.Id);
            _gl.Uniform2(_edgeFilter["uTexel"], 1f / _targets.Width, 1f / _targets.Height);
            BindTexture(_targets.SceneColor);
            BindArray(_emptyArray);
            _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            _blend = null;
        }
        else
        {
            _targets.Resolve();
            BindDraw(_targets.Resolved);
        }
    }

    private void ClearTarget(uint framebuffer)
    {
        // OpenGL's clear obeys the colour and depth masks, so both are opened first; a flat pass,
        // for one, leaves alpha closed.
        BindDraw(framebuffer);
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        _depthWrite = true;
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    private void BindDraw(uint framebuffer)
    {
        // Binds for reading and drawing alike, and resets the viewport, which a mesh pass may have
        // narrowed to its camera's rectangle.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)_targets.Width, (uint)_targets.Height);
    }

    private void DrawMeshes(DrawList list, in CameraView view, int first, int count)
    {
        var (x, y, w, h) = PixelRect(view.Viewport);
        if (w <= 0 || h <= 0) return;
        _gl.Viewport(x, y, (uint)w, (uint)h);
        // The viewport places the meshes but does not limit a clear. The scissor does, so the
        // background and depth clears below stay within this camera's rectangle.
        _gl.Scissor(x, y, (uint)w, (uint)h);
        _gl.Enable(EnableCap.ScissorTest);

        var background = view.Background * view.Tint;
        SetDepthWrite(true);
        // A solid background can be a plain clear. A see-through one has to be blended over what
        // earlier passes drew, and one with zero alpha leaves that picture alone; the depths are
        // cleared in each case.
        if (view.Background.A >= 1)
        {
            _gl.ColorMask(true, true, true, true);
            _gl.ClearColor(background.R, background.G, background.B, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }
        else
        {
            if (view.Background.A > 0) Fill(background);
            _gl.Clear(ClearBufferMask.DepthBufferBit);
        }

        // Alpha stays as cleared, opaque, so that the picture reads back as it looks.
        _gl.ColorMask(true, true, true, false);
        _gl.Enable(EnableCap.DepthTest);

        // Normalizing a zero vector would give NaN, so a view without a light direction is lit
        // from straight above.
        var toLight = view.ToLight.LengthSquared() > 0 ? Vector3.Normalize(view.ToLight) : Vector3.UnitY;
        _meshPrograms.NewPass();
        // The span looks into the list's own storage and spares copying each draw, so the list
        // must not grow or shrink during the loop.
        var meshes = CollectionsMarshal.AsSpan(list.Meshes).Slice(first, count);
        foreach (ref readonly var draw in meshes)
        {
            if (draw.Mesh.IndexCount <= 0) continue;
            var gpu = _cache.Get(draw.Mesh);
            // A skinned mesh drawn without bones falls back to the plain program and appears in
            // its unposed shape.
            bool skinned = gpu.Skinned && draw.Bones is { Length: > 0 };
            var material = draw.Material;
            bool textured = material.Texture is not null;
            var color = material.Color * draw.Tint * view.Tint;
            if (textured) BindTexture(_cache.Get(material.Texture!));
            BindArray(gpu.VertexArray);
            SetBlend(material.Blend);
            // See-through meshes are still hidden by nearer opaque ones but leave no depth of
            // their own, so they do not hide what is drawn after them. Nothing is sorted here: the
            // list's order is the drawing order.
            SetDepthWrite(material.Blend == Blend.Opaque);
            // IndexCount may differ from the array's length; the smaller of the two keeps the draw
            // within the indices that exist.
            uint indices = (uint)Math.Min(draw.Mesh.IndexCount, draw.Mesh.Indices.Length);

            var look = material.Shading == Shading.Toon ? MeshLook.Toon : MeshLook.Unlit;
            UseMeshProgram(_meshPrograms.Get(look, textured, skinned), in draw, in view, color, toLight);
            SetFace(material.DoubleSided ? Face.Both : Face.Front);
            _gl.DrawElements(PrimitiveType.Triangles, indices, DrawElementsType.UnsignedInt, null);

            if (material.Outline > 0)
            {
                // The back faces, pushed out, show as a rim around the surface drawn before them.
                var outline = _meshPrograms.Get(MeshLook.Outline, textured, skinned);
                UseMeshProgram(outline, in draw, in view, color, toLight);
                // Uniform calls act on the program in use, so the width is set after
                // UseMeshProgram has switched to the outline's.
                _gl.Uniform1(outline.Outline, material.Outline);
                SetFace(Face.Back);
                _gl.DrawElements(PrimitiveType.Triangles, indices, DrawElementsType.UnsignedInt, null);
            }
        }
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Binds a mesh program and sets what the draw needs of it; the camera's part once a pass.</summary>
    private void UseMeshProgram(MeshProgram program, in MeshDraw draw, in CameraView view, Color color, Vector3 toLight)
    {
        UseProgram(program.Program.Id);
        if (program.Pass != view)
        {
            program.Pass = view;
            var viewProjection = view.ViewProjection;
            // System.Numerics stores matrices by rows for row vectors. OpenGL reads the same
            // sixteen floats as columns, which is already the transpose that column vectors need,
            // hence the false.
            _gl.UniformMatrix4(program.ViewProjection, 1, false, (float*)&viewProjection);
            if (program.ToLight >= 0) _gl.Uniform3(program.ToLight, toLight.X, toLight.Y, toLight.Z);
        }
        var world = draw.World;
        _gl.UniformMatrix4(program.World, 1, false, (float*)&world);
        // The location is -1 in programs built without a skeleton. DrawMeshes picks a skinned
        // program only for a draw with bones, so the array is not null inside; bones past
        // Mesh.MaxBones are left out.
        if (program.Bones >= 0)
        {
            fixed (Matrix4x4* bones = draw.Bones)
                _gl.UniformMatrix4(program.Bones, (uint)Math.Min(draw.Bones!.Length, Mesh.MaxBones), false, (float*)bones);
        }
        // Colours go out multiplied by their alpha, as SetBlend's factors expect. Half-transparent
        // red becomes (0.5, 0, 0, 0.5), and over white it gives 0.5 + 1 × 0.5 = 1 for red and 0.5
        // for green and blue.
        _gl.Uniform4(program.Color, color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        if (program.TextureOffset >= 0) _gl.Uniform2(program.TextureOffset, draw.Material.TextureOffset.X, draw.Material.TextureOffset.Y);
    }

    private void UploadFlat(DrawList list)
    {
        var vertices = CollectionsMarshal.AsSpan(list.FlatVertices);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _flatBuffer);
        fixed (FlatVertex* data = vertices)
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(FlatVertex)), data, BufferUsageARB.StreamDraw);
    }

    private void DrawFlat(DrawList list, int first, int count)
    {
        _gl.Viewport(0, 0, (uint)_targets.Width, (uint)_targets.Height);
        _gl.ColorMask(true, true, true, false);
        _gl.Disable(EnableCap.DepthTest);
        SetFace(Face.Both);
        SetBlend(Blend.Alpha);
        UseProgram(_flat.Id);
        // Clip space is 2 units wide, so this is the size of one pixel in it: across 540 pixels,
        // 270 of them span 1 unit.
        _gl.Uniform2(_flat["uScale"], 2f / _targets.Width, 2f / _targets.Height);
        BindArray(_flatArray);
        _gl.Enable(EnableCap.ScissorTest);

        var batches = CollectionsMarshal.AsSpan(list.FlatBatches).Slice(first, count);
        var screen = new Rect(0, 0, _targets.Width, _targets.Height);
        foreach (ref readonly var batch in batches)
        {
            // Clipping to the screen first keeps the scissor inside the frame. Empty results are
            // skipped, as OpenGL rejects a negative width or height.
            var (x, y, w, h) = PixelRect(batch.Clip.Intersect(screen));
            if (w <= 0 || h <= 0 || batch.Count <= 0) continue;
            _gl.Scissor(x, y, (uint)w, (uint)h);
            BindTexture(_cache.Get(batch.Texture));
            _gl.DrawArrays(PrimitiveType.Triangles, batch.First, (uint)batch.Count);
        }
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Lays a see-through colour over the viewport.</summary>
    private void Fill(Color color)
    {
        _gl.ColorMask(true, true, true, false);
        _gl.Disable(EnableCap.DepthTest);
        SetBlend(Blend.Alpha);
        UseProgram(_screen.Id);
        // The program is shared with the copy in Use, and uniforms keep their values between
        // draws, so the 1 left there has to be undone here.
        _gl.Uniform1(_screen["uCopy"], 0);
        _gl.Uniform4(_screen["uFill"], color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        BindArray(_emptyArray);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>A rectangle's edges rounded to whole pixels.</summary>
    private static (int X, int Y, int Width, int Height) PixelRect(Rect rect)
    {
        // Rounding the edges, not the size, lets neighbours meet without gap or overlap: X 0.4
        // with width 1.2 runs from 0 to 2, and a neighbour starting at 1.6 begins at 2. The Y goes
        // to OpenGL unflipped, so it counts from the bottom row.
        int x0 = (int)MathF.Round(rect.X), y0 = (int)MathF.Round(rect.Y);
        int x1 = (int)MathF.Round(rect.X + rect.Width), y1 = (int)MathF.Round(rect.Y + rect.Height);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    private void UseProgram(uint program)
    {
        if (program == _program) return;
        _program = program;
        _gl.UseProgram(program);
    }

    private void BindTexture(uint texture)
    {
        // One comparison is enough because textures are bound on unit 0 alone, which BeginFrame
        // makes active.
        if (texture == _texture) return;
        _texture = texture;
        _gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    private void BindArray(uint array)
    {
        if (array == _array) return;
        _array = array;
        _gl.BindVertexArray(array);
    }

    private void SetBlend(Blend blend)
    {
        if (blend == _blend) return;
        _blend = blend;
        switch (blend)
        {
            case Blend.Opaque:
                _gl.Disable(EnableCap.Blend);
                break;
            case Blend.Alpha:
                _gl.Enable(EnableCap.Blend);
                _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
            case Blend.Additive:
                _gl.Enable(EnableCap.Blend);
                // Adds the colour to what is there and darkens nothing; as the colour is already
                // multiplied by its alpha, a lower alpha adds less light.
                _gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
                break;
        }
    }

    private void SetDepthWrite(bool write)
    {
        if (write == _depthWrite) return;
        _depthWrite = write;
        _gl.DepthMask(write);
    }

    /// <summary>Which faces are drawn.</summary>
    private void SetFace(Face face)
    {
        if (face == _face) return;
        _face = face;
        if (face == Face.Both)
        {
            _gl.Disable(EnableCap.CullFace);
            return;
        }
        _gl.Enable(EnableCap.CullFace);
        // OpenGL is told which faces to drop, so the sides are reversed: drawing the front means
        // culling the back.
        _gl.CullFace(face == Face.Front ? TriangleFace.Back : TriangleFace.Front);
    }

    private enum Face
    {
        Unknown,
        Front,
        Back,
        Both,
    }

    private enum Surface
    {
        None,
        Scene,
        Flat,
    }

    /// <summary>
    /// Keeps a program's uniform locations, looked up once when it is built, so that drawing a mesh
    /// needs no lookup by name.
    /// </summary>
    private sealed class MeshProgram(ShaderProgram program)
    {
        public ShaderProgram Program { get; } = program;
        public int World { get; } = program["uWorld"];
        public int ViewProjection { get; } = program["uViewProjection"];
        // -1 where the program's look does not read it.
        public int Bones { get; } = program["uBones"];
        public int Color { get; } = program["uColor"];
        public int ToLight { get; } = program["uToLight"];
        public int Outline { get; } = program["uOutline"];
        public int TextureOffset { get; } = program["uTextureOffset"];

        /// <summary>The camera whose uniforms are set, so that they are set once a pass.</summary>
        public CameraView? Pass { get; set; }
    }

    private enum MeshLook { Unlit, Toon, Outline }

    /// <summary>One program for each look, with and without a texture and a skeleton, each built at its first use.</summary>
    private sealed class MeshPrograms(GL gl) : IDisposable
    {
        /// <summary>
        /// Three looks times four variants. Another MeshLook needs four more slots.
        /// </summary>
        private readonly MeshProgram?[] _built = new MeshProgram?[12];

        public MeshProgram Get(MeshLook look, bool textured, bool skinned)
        {
            // The look picks a group of four, the texture adds 2 and the skeleton 1: Toon with a
            // texture and no bones is 4 + 2 = 6, and Outline with both is 8 + 2 + 1 = 11, the last
            // slot.
            int index = (int)look * 4 + (textured ? 2 : 0) + (skinned ? 1 : 0);
            return _built[index] ??= Build(look, textured, skinned);
        }

        public void NewPass()
        {
            // With the camera forgotten, each program receives it again at its first use in the
            // pass. Variants not yet built are null and start without one.
            foreach (var program in _built)
                if (program is not null) program.Pass = null;
        }

        public void Dispose()
        {
            foreach (var program in _built) program?.Program.Dispose();
        }

        private MeshProgram Build(MeshLook look, bool textured, bool skinned)
        {
            // The enum member's name in capitals becomes the shader's define, Toon giving TOON, so
            // renaming a member changes what the shader source has to test for.
            string defines = "#define " + look.ToString().ToUpperInvariant() + "\n"
                + (textured ? "#define TEXTURED\n" : "") + (skinned ? "#define SKINNED\n" : "");
            return new MeshProgram(new ShaderProgram(gl, Shaders.MeshVertex, Shaders.MeshFragment, defines));
        }
    }
}

using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Quillo.Engine.Texture;

namespace Quillo.Desktop.Rendering;

/// <summary>
/// The GPU's copies of meshes and textures. A copy is made when first drawn, made again when its
/// source's version rises, and freed once its source has not been drawn for a while, so that
/// scene after scene leaves no buffers behind.
/// </summary>
internal sealed unsafe class GpuCache(GL gl) : IDisposable
{
    /// <summary>About five seconds at 60 frames a second.</summary>
    private const int KeepFrames = 300;

    private const int SweepEvery = 60;

    // A texture that let its pixels go must paint them again to come back, which costs a picture's worth of memory and a redraw:
    // one seen now and then (her winking face) stays on the card for a minute rather than five seconds.
    private const int RepaintKeepFrames = 3600;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _staleMeshes = [];
    private readonly List<Texture> _staleTextures = [];
    // Painted textures are painted here for their upload; it grows to the largest one up to a megabyte. A larger one (a picture the
    // size of the screen) is painted into memory taken for its upload alone, so that the process does not keep its size for good.
    private const int KeptScratchBytes = 1 << 20;
    private byte[] _scratch = [];
    private int _frame;

    public int MeshCount => _meshes.Count;
    public int TextureCount => _textures.Count;

    /// <summary>What the copies take on the card: pixels (a third more with their smaller sizes), vertices and indices.</summary>
    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (var texture in _textures.Keys) bytes += texture.Width * (long)texture.Height * 4 * (texture.Mipmaps ? 4 : 3) / 3;
            foreach (var mesh in _meshes.Keys)
                bytes += mesh.Vertices.Length * (long)sizeof(Vertex) + mesh.Indices.Length * 4L + (mesh.Skin?.Length ?? 0) * (long)sizeof(BoneWeights);
            return bytes;
        }
    }

    public GpuMesh Get(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer(), mesh.Skin is null ? 0 : gl.GenBuffer());
            _meshes[mesh] = gpu;
            Upload(mesh, gpu);
        }
        else if (gpu.Version != mesh.Version)
        {
            Upload(mesh, gpu);
        }
        gpu.LastFrame = _frame;
        return gpu;
    }

    public uint Get(Texture texture)
    {
        if (!_textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture(gl.GenTexture());
            _textures[texture] = gpu;
            Upload(texture, gpu);
        }
        else if (gpu.Version != texture.Version)
        {
            Upload(texture, gpu);
        }
        gpu.LastFrame = _frame;
        return gpu.Id;
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEvery != 0) return;

        foreach (var (mesh, gpu) in _meshes)
            if (_frame - gpu.LastFrame > KeepFrames) _staleMeshes.Add(mesh);
        foreach (var mesh in _staleMeshes)
        {
            Free(_meshes[mesh]);
            _meshes.Remove(mesh);
        }
        _staleMeshes.Clear();

        foreach (var (texture, gpu) in _textures)
            if (_frame - gpu.LastFrame > (texture.HasPixels ? KeepFrames : RepaintKeepFrames)) _staleTextures.Add(texture);
        foreach (var texture in _staleTextures)
        {
            gl.DeleteTexture(_textures[texture].Id);
            _textures.Remove(texture);
        }
        _staleTextures.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values) Free(gpu);
        foreach (var gpu in _textures.Values) gl.DeleteTexture(gpu.Id);
        _meshes.Clear();
        _textures.Clear();
    }

    private void Free(GpuMesh gpu)
    {
        gl.DeleteVertexArray(gpu.VertexArray);
        gl.DeleteBuffer(gpu.Vertices);
        gl.DeleteBuffer(gpu.Indices);
        if (gpu.Skin != 0) gl.DeleteBuffer(gpu.Skin);
    }

    private void Upload(Mesh mesh, GpuMesh gpu)
    {
        gl.BindVertexArray(gpu.VertexArray);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vertices);
        fixed (Vertex* vertices = mesh.Vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(mesh.Vertices.Length * sizeof(Vertex)), vertices, BufferUsageARB.StaticDraw);
        // Vertex is laid out in order: position, normal, UV (floats), then the packed colour.
        uint stride = (uint)sizeof(Vertex);
        Attribute(0, 3, VertexAttribPointerType.Float, false, stride, 0);
        Attribute(1, 3, VertexAttribPointerType.Float, false, stride, 12);
        Attribute(2, 2, VertexAttribPointerType.Float, false, stride, 24);
        Attribute(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, 32);

        // A mesh's skin may be longer or shorter than its vertices only by mistake; draw it rigid then.
        if (gpu.Skin != 0 && mesh.Skin is { } skin && skin.Length >= mesh.Vertices.Length)
        {
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Skin);
            fixed (BoneWeights* weights = skin)
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(skin.Length * sizeof(BoneWeights)), weights, BufferUsageARB.StaticDraw);
            // BoneWeights: four index bytes, then four float weights.
            uint skinStride = (uint)sizeof(BoneWeights);
            gl.EnableVertexAttribArray(4);
            gl.VertexAttribIPointer(4, 4, VertexAttribIType.UnsignedByte, skinStride, (void*)0);
            Attribute(5, 4, VertexAttribPointerType.Float, false, skinStride, 4);
            gpu.Skinned = true;
        }

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Indices);
        fixed (int* indices = mesh.Indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(mesh.Indices.Length * sizeof(int)), indices, BufferUsageARB.StaticDraw);

        gl.BindVertexArray(0);
        gpu.Version = mesh.Version;
    }

    private void Attribute(uint index, int size, VertexAttribPointerType type, bool normalized, uint stride, nint offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, type, normalized, stride, (void*)offset);
    }

    private void Upload(Texture texture, GpuTexture gpu)
    {
        gl.BindTexture(TextureTarget.Texture2D, gpu.Id);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        // A painted texture whose pixels are not held is painted into a scratch buffer, so that showing it allocates nothing.
        int length = texture.Width * texture.Height * 4;
        if (!texture.HasPixels && length > KeptScratchBytes)
        {
            byte* taken = (byte*)NativeMemory.Alloc((nuint)length);
            try
            {
                if (texture.PaintInto((nint)taken, length)) Image(texture, taken);
                else fixed (byte* pixels = texture.Pixels) Image(texture, pixels);
            }
            finally
            {
                NativeMemory.Free(taken);
            }
        }
        else
        {
            if (!texture.HasPixels && _scratch.Length < length) _scratch = new byte[length];
            bool scratch = !texture.HasPixels && texture.PaintInto(_scratch);
            fixed (byte* pixels = scratch ? _scratch : texture.Pixels) Image(texture, pixels);
        }

        var wrap = texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        if (texture.Mipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
        }
        else
        {
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        }
        gpu.Version = texture.Version;
        // The card holds the picture now; a painted one need not be kept twice.
        texture.ForgetPixels();
    }

    private void Image(Texture texture, byte* pixels) =>
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
}

internal sealed class GpuMesh(uint vertexArray, uint vertices, uint indices, uint skin)
{
    public uint VertexArray { get; } = vertexArray;
    public uint Vertices { get; } = vertices;
    public uint Indices { get; } = indices;
    public uint Skin { get; } = skin;

    /// <summary>Whether bone weights were uploaded, so that the skinning program may draw it.</summary>
    public bool Skinned { get; set; }

    public int Version { get; set; } = -1;
    public int LastFrame { get; set; }
}

internal sealed class GpuTexture(uint id)
{
    public uint Id { get; } = id;
    public int Version { get; set; } = -1;
    public int LastFrame { get; set; }
}

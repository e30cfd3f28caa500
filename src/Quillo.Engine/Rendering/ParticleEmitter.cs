namespace Quillo.Engine;

/// <summary>
/// Small sprites that rise, fall or burst from the node: sleep bubbles, sparkles, dust. Each particle is a camera-facing quad, all of
/// them in one mesh that is refilled each frame without allocating.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Life, Size, Spin, Angle;
    }

    private Particle[] _particles = [];
    private int _count;
    private float _owed;
    private Mesh? _mesh;
    private Material? _material;

    /// <summary>Particles a second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; } = 10;
    public bool Emitting { get; set; } = true;
    public int MaxParticles { get; set; } = 64;
    public float LifeMin { get; set; } = 1;
    public float LifeMax { get; set; } = 2;

    /// <summary>World units a second, along the node's up, spread by <see cref="Spread"/> degrees.</summary>
    public float SpeedMin { get; set; } = 0.3f;
    public float SpeedMax { get; set; } = 0.6f;
    public float Spread { get; set; } = 25;

    /// <summary>Random start offsets within a box of this size around the node.</summary>
    public Vector3 Area { get; set; }
    public Vector3 Gravity { get; set; }
    public float SizeMin { get; set; } = 0.05f;
    public float SizeMax { get; set; } = 0.1f;

    /// <summary>Size at the end of life, as a share of the start size.</summary>
    public float EndSize { get; set; } = 1;

    /// <summary>Degrees a second, at random in ±this.</summary>
    public float SpinSpeed { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public Texture? Texture { get; set; }
    public Blend Blend { get; set; } = Blend.Alpha;

    /// <summary>Emitted positions stay in the world when the node moves, rather than moving with it.</summary>
    public bool WorldSpace { get; set; } = true;

    public int Count => _count;

    /// <summary>Throws out a number of particles at once.</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    public void Clear() => _count = 0;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Emitting && Rate > 0)
        {
            _owed += Rate * dt;
            while (_owed >= 1)
            {
                Spawn();
                _owed -= 1;
            }
        }
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
        }
    }

    protected internal override void Collect(Camera camera, Vector3 eye, List<MeshDraw> into)
    {
        if (!Visible || _count == 0) return;
        Fill(camera);
        into.Add(new MeshDraw(_mesh!, _material!, WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld, null, Color.White, Vector3.Distance(eye, Transform.Position)));
    }

    private void Spawn()
    {
        if (_particles.Length < MaxParticles) Array.Resize(ref _particles, MaxParticles);
        if (_count >= MaxParticles) return;
        var turn = Maths.Euler(Dice.Range(-Spread, Spread), 0, Dice.Range(-Spread, Spread));
        var up = Vector3.Transform(Vector3.UnitY, turn);
        var offset = new Vector3(Dice.Range(-0.5f, 0.5f) * Area.X, Dice.Range(-0.5f, 0.5f) * Area.Y, Dice.Range(-0.5f, 0.5f) * Area.Z);
        var speed = Dice.Range(SpeedMin, SpeedMax);
        _particles[_count++] = new Particle
        {
            Position = WorldSpace ? Transform.TransformPoint(offset) : offset,
            Velocity = WorldSpace ? Transform.TransformDirection(up) * speed : up * speed,
            Life = Dice.Range(LifeMin, LifeMax),
            Size = Dice.Range(SizeMin, SizeMax),
            Spin = Dice.Range(-SpinSpeed, SpinSpeed),
            Angle = Dice.Range(0, 360),
        };
    }

    private void Fill(Camera camera)
    {
        int needed = MaxParticles * 4;
        if (_mesh is null || _mesh.Vertices.Length < needed)
        {
            var indices = new int[MaxParticles * 6];
            for (int i = 0; i < MaxParticles; i++)
            {
                int v = i * 4, k = i * 6;
                (indices[k], indices[k + 1], indices[k + 2], indices[k + 3], indices[k + 4], indices[k + 5]) = (v, v + 1, v + 2, v, v + 2, v + 3);
            }
            _mesh = new Mesh(new Vertex[needed], indices);
        }
        _material ??= new Material { Shading = Shading.Unlit, Blend = Blend, DoubleSided = true, Texture = Texture, Order = 10 };
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var normal = -camera.Transform.Forward;
        var vertices = _mesh.Vertices;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float t = p.Age / p.Life;
            float size = p.Size * Maths.Lerp(1, EndSize, t) / 2;
            var (sin, cos) = MathF.SinCos(p.Angle * Maths.ToRadians);
            var r = (right * cos + up * sin) * size;
            var u = (up * cos - right * sin) * size;
            uint color = Color.Lerp(StartColor, EndColor, t).Pack();
            int v = i * 4;
            vertices[v] = new Vertex(p.Position - r - u, normal, new Vector2(0, 1), color);
            vertices[v + 1] = new Vertex(p.Position - r + u, normal, new Vector2(0, 0), color);
            vertices[v + 2] = new Vertex(p.Position + r + u, normal, new Vector2(1, 0), color);
            vertices[v + 3] = new Vertex(p.Position + r - u, normal, new Vector2(1, 1), color);
        }
        _mesh.IndexCount = _count * 6;
        _mesh.Changed();
    }
}

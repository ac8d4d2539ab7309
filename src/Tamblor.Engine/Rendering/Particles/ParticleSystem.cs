using System.Runtime.InteropServices;

namespace Tamblor.Engine;

/// <summary>Emits and draws particles of one style. It starts over whenever it is enabled, so a pooled effect needs no reset.</summary>
public sealed class ParticleSystem(ParticleStyle style) : Renderer(style.Material)
{
    /// <summary>A particle is drawn this many of its radii nearer the camera, so that the ground does not slice it.</summary>
    private const float Clearance = 1.2f;

    // Room from the start for as many particles as the style keeps alive at once, so that no burst grows the list in play.
    private readonly List<Particle> particles = new(style.MostAlive);
    private float clock;
    private float owed;
    private bool burstDue;

    public ParticleStyle Style { get; } = style;

    public Color StartColor { get; set; } = style.Color;

    public float Duration { get; set; } = style.Duration;

    public Spread StartLifetime { get; set; } = style.Lifetime;

    public float StartDelay { get; set; } = style.StartDelay;

    public float Rate { get; set; } = style.Rate;

    /// <summary>A velocity added to every particle's own.</summary>
    public Vector3 Wind { get; set; }

    public bool PlaysWhenEnabled { get; set; } = true;

    public bool UsesUnscaledTime { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsPlaying => IsEmitting || particles.Count > 0;

    /// <summary>Set by the graphic that draws it on a canvas; its particles are then local, and cameras leave it alone.</summary>
    internal bool IsOnCanvas { get; set; }

    internal Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    private bool IsLocal => Style.FollowsEmitter || IsOnCanvas;

    /// <summary>Starts a run from its beginning. Particles that are still alive stay.</summary>
    public void Play(bool withChildren = true) => Visit(withChildren, static system => system.Begin());

    /// <summary>Stops emitting and lets the live particles run out.</summary>
    public void Stop(bool withChildren = true) => Visit(withChildren, static system => system.IsEmitting = false);

    public void Clear(bool withChildren = true) => Visit(withChildren, static system => system.particles.Clear());

    public void Emit(int count)
    {
        var wasEmpty = particles.Count == 0;
        for (var i = 0; i < count && particles.Count < Style.MaxParticles; i++)
        {
            particles.Add(Spawn());
        }

        if (wasEmpty && particles.Count > 0)
        {
            Restate();
        }
    }

    /// <summary>Moves time on by one step, as each frame does.</summary>
    public void Simulate(float seconds)
    {
        Move(seconds);
        if (!IsEmitting || (clock += seconds) < StartDelay)
        {
            return;
        }

        owed += (Rate * seconds) + (burstDue ? Style.Burst : 0);
        Emit((int)owed);
        (owed, burstDue) = (owed % 1, false);
        if (clock >= StartDelay + Duration)
        {
            (IsEmitting, burstDue, clock) = (Style.Loops, true, StartDelay);
        }
    }

    /// <summary>
    /// Most systems lie idle, waiting in a pool or for their next run, and have no bounds to read until they emit; those that have
    /// particles are read in every frame.
    /// </summary>
    private protected override bool KeepsBounds => particles.Count == 0;

    internal override bool TryGetBounds(out Vector3 center, out float radius)
    {
        (center, radius) = (default, 0);
        if (particles.Count == 0 || IsOnCanvas)
        {
            return false;
        }

        var origin = IsLocal ? Vector3.Zero : Transform.Position;
        foreach (ref var particle in Particles)
        {
            radius = MathF.Max(radius, Vector3.Distance(particle.Position, origin) + particle.Size);
        }

        (center, radius) = (Transform.Position, radius * (IsLocal ? LargestScale(Transform.LocalToWorld) : 1));
        return true;
    }

    internal override void Emit(DrawList list)
    {
        var toWorld = IsLocal ? Transform.LocalToWorld : Matrix4x4.Identity;
        var scale = LargestScale(toWorld);
        var flat = Style.Facing == ParticleFacing.Ground;
        var (planeX, planeY) = flat ? (Vector3.UnitX, Vector3.UnitZ) : (list.Right, list.Up);
        foreach (ref var particle in Particles)
        {
            var center = Vector3.Transform(particle.Position, toWorld);
            var motion = Vector3.TransformNormal(particle.Velocity, toWorld);
            var (right, up) = particle.AxesIn(Style, new Vector2(Vector3.Dot(motion, planeX), Vector3.Dot(motion, planeY)));
            center += flat ? Vector3.Zero : (list.Eye - center).Normalized() * right.Length() * scale * Clearance;
            list.AddQuad(
                SharedMaterial,
                center,
                ((planeX * right.X) + (planeY * right.Y)) * scale,
                ((planeX * up.X) + (planeY * up.Y)) * scale,
                Style.Picture,
                SharedMaterial.Pack(particle.ColorIn(Style)));
        }
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (PlaysWhenEnabled)
        {
            Begin();
        }
    }

    protected override void EachLateFrame() => Simulate(UsesUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        IsEmitting = false;
        particles.Clear();
    }

    private static void VisitTree(Transform node, Action<ParticleSystem> action)
    {
        for (var i = 0; i < node.SceneObject.Behaviours.Count; i++)
        {
            if (node.SceneObject.Behaviours[i] is ParticleSystem system)
            {
                action(system);
            }
        }

        foreach (var child in node.Children)
        {
            VisitTree(child, action);
        }
    }

    private void Visit(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        foreach (var child in withChildren ? Transform.Children : [])
        {
            VisitTree(child, action);
        }
    }

    private void Begin() => (IsEmitting, burstDue, clock, owed) = (true, true, 0, 0);

    private void Move(float seconds)
    {
        if (particles.Count == 0)
        {
            return;
        }

        var slowing = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in Particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity * slowing) - (Vector3.UnitY * Style.Gravity * seconds);
            particle.Position += (particle.Velocity + Wind) * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private Particle Spawn()
    {
        var (offset, heading) = PickStart();
        var toWorld = IsLocal ? Matrix4x4.Identity : Transform.LocalToWorld;
        return new Particle
        {
            Position = Vector3.Transform(offset, toWorld),
            Velocity = Vector3.TransformNormal(heading * Style.Speed.Pick(), toWorld),
            Color = Style.Palette.Length > 0 ? StartColor * GameRandom.Pick(Style.Palette) : StartColor,
            Lifetime = MathF.Max(StartLifetime.Pick(), Maths.Epsilon),
            Size = Style.Size.Pick() * LargestScale(toWorld),
            Rotation = Style.Rotation.Pick(),
            Spin = Style.Spin.Pick(),
        };
    }

    private (Vector3 Offset, Vector3 Heading) PickStart()
    {
        var axis = Style.Direction.Normalized();
        var random = GameRandom.OnUnitSphere;
        var outward = (random - (axis * Vector3.Dot(random, axis))).Normalized();
        var (sin, cos) = MathF.SinCos(Style.Angle * Maths.DegreesToRadians * MathF.Sqrt(GameRandom.Value));
        var aimed = (axis * cos) + (outward * sin);
        return Style.Shape switch
        {
            EmitterShape.Sphere => (random * Style.Radius * GameRandom.Value, random),
            EmitterShape.Cone => (outward * Style.Radius * GameRandom.Value, aimed),
            EmitterShape.Ring => (outward * Style.Radius, outward),
            _ => ((new Vector3(GameRandom.Value, GameRandom.Value, GameRandom.Value) - new Vector3(0.5f)) * Style.Box, aimed),
        };
    }
}

namespace Tamblor.Client.Match;

/// <summary>The pieces of an animal that a hat or an outfit can hide.</summary>
[Flags]
public enum BodyParts
{
    None = 0,
    Body = 1,
    Arms = 2,
    Head = 4,
    Ears = 8,
    Hair = 16,
    Mouth = 32,
    Tail = 64,
    All = Body | Arms | Head | Ears | Hair | Mouth | Tail,
}

/// <summary>
/// A mesh on the character rig, made on first use: coarse for the arena, or fine for a close-up. Any thread may ask. Once on the
/// graphics device the mesh gives back its vertices, and is built again if they are needed.
/// </summary>
public sealed class CharacterMesh(Func<bool, Mesh> build)
{
    private readonly Lazy<Mesh> coarse = new(() => Remakable(build, false));
    private readonly Lazy<Mesh> fine = new(() => Remakable(build, true));

    public Mesh For(bool closeUp) => (closeUp ? fine : coarse).Value;

    private static Mesh Remakable(Func<bool, Mesh> build, bool closeUp)
    {
        var mesh = build(closeUp);
        mesh.Remake ??= () => build(closeUp);
        return mesh;
    }
}

/// <summary>The faces that an idle character goes through, over and over.</summary>
public sealed record CharacterFaceAnimation(params CharacterFaceAnimation.Frame[] faceFrames)
{
    /// <summary>A face and the range of seconds for which it shows.</summary>
    public readonly record struct Frame(CharacterMesh texture, float minTime, float maxTime);
}

/// <summary>How one animal looks.</summary>
public sealed class AnimalData
{
    public required Animal animal;
    public required IReadOnlyDictionary<BodyParts, CharacterMesh> parts;
    public required CharacterMesh stunnedFace;
    public required CharacterMesh deadFace;
    public required CharacterMesh abilityFace;
    public required CharacterFaceAnimation faceAnimation;
    public required IReadOnlyDictionary<FaceMood, CharacterMesh> moodFaces;

    /// <summary>How much higher than the rig's the head sits.</summary>
    public float neckLength;

    /// <summary>Which of the animator's idle habits is this animal's own; 0 is the plain one that all share.</summary>
    public int idleStyle;

    /// <summary>
    /// Builds the shown parts for the arena as one mesh that leaves out what its pieces hide inside each other on the same bone,
    /// for a figure drawn fully covering. Without it the arena's figure is whole.
    /// </summary>
    public Func<BodyParts, Mesh>? coveringFigure;

    /// <summary>
    /// Held weakly: a joined figure that nothing shows any more goes, and its copy on the graphics device with it, as when the
    /// portraits have been taken or a match has ended. It is joined again when next shown.
    /// </summary>
    private readonly Dictionary<(BodyParts, bool), WeakReference<Mesh>> figures = [];

    /// <summary>Held for good, since building one takes the modeller: it is prepared ahead for the match.</summary>
    private readonly Dictionary<BodyParts, Mesh> coveringFigures = [];

    private IEnumerable<CharacterMesh> Faces =>
        [.. faceAnimation.faceFrames.Select(frame => frame.texture), .. moodFaces.Values, stunnedFace, deadFace, abilityFace];

    /// <summary>
    /// Makes the meshes that it first appears with and the faces that it goes through when idle, and for the arena every face as
    /// well: a close-up's first blink would otherwise build its face on the game's thread, in the middle of a frame. The arena's
    /// parts are left until a figure is drawn see-through. Any thread may ask.
    /// </summary>
    public void Prepare(bool closeUp)
    {
        var covered = !closeUp && coveringFigure is not null;
        var faces = closeUp ? Faces.Take(Math.Max(1, faceAnimation.faceFrames.Length)) : Faces;
        foreach (var mesh in (covered ? Enumerable.Empty<CharacterMesh>() : parts.Values).Concat(faces))
        {
            mesh.For(closeUp);
        }

        if (covered)
        {
            Figure(BodyParts.All, closeUp);
        }
    }

    /// <summary>
    /// The shown parts as one mesh, so that a whole animal takes one draw. In the arena a figure that is drawn
    /// <paramref name="seeThrough"/>, faded or dissolving, keeps the pieces that the others hide, which would then show.
    /// </summary>
    public Mesh Figure(BodyParts shown, bool closeUp, bool seeThrough = false)
    {
        if (!closeUp && !seeThrough && coveringFigure is { } cover)
        {
            lock (coveringFigures)
            {
                if (coveringFigures.TryGetValue(shown, out var kept))
                {
                    return kept;
                }
            }

            var made = cover(shown);
            made.Remake ??= () => cover(shown);
            lock (coveringFigures)
            {
                return coveringFigures.TryAdd(shown, made) ? made : coveringFigures[shown];
            }
        }

        lock (figures)
        {
            if (figures.TryGetValue((shown, closeUp), out var held) && held.TryGetTarget(out var figure))
            {
                return figure;
            }

            figure = Combined(shown, closeUp);
            figure.Remake = () => Combined(shown, closeUp);
            figures[(shown, closeUp)] = new(figure);
            return figure;
        }
    }

    private Mesh Combined(BodyParts shown, bool closeUp) =>
        Mesh.Combine(parts.Where(part => shown.HasFlag(part.Key)).Select(part => part.Value.For(closeUp)));
}

namespace Tamblor.Client.Match;

/// <summary>A request for a picture of an animal. Its owner disposes it, which releases a still that was delivered.</summary>
public sealed class MannequinRenderData : IDisposable, IEquatable<MannequinRenderData>
{
    public const string DefaultId = "default";

    /// <summary>The name of every still that a request delivers.</summary>
    public const string StillName = "Still";

    public readonly Animal animal;
    public readonly Loadout loadout;

    /// <summary>Of a still, before the quality's multiplier. Live pictures all have one size.</summary>
    public readonly int width;

    public readonly int height;
    public readonly Vector3 positionOffset;
    public readonly Vector3 rotationOffset;
    public readonly string id = DefaultId;

    /// <summary>Poses a live model.</summary>
    public readonly Action<Animator>? onAnimate;

    public bool hideWeapon;

    private bool rendered;
    private Texture? tex;
    private bool disposed;
    public Action<Texture>? onDoneRenderingStill;
    public readonly Action? onDoneRenderingRealtime;

    /// <summary>A still of one size, under the default id.</summary>
    public MannequinRenderData(
        Animal animal, Loadout loadout, Vector3 positionOffset, Vector3 rotationOffset, Action<Texture>? onDoneRenderingStill, int size,
        Action<Animator>? animation = null)
        : this(animal, loadout, size, size, positionOffset, rotationOffset, DefaultId, animation) =>
        this.onDoneRenderingStill = onDoneRenderingStill;

    /// <summary>A live picture.</summary>
    public MannequinRenderData(
        Animal animal, Loadout loadout, int width, int height, Vector3 positionOffset, Vector3 rotationOffset, string id,
        Action? onDoneRenderingRealtime, Action<Animator>? animation = null)
        : this(animal, loadout, width, height, positionOffset, rotationOffset, id, animation) =>
        this.onDoneRenderingRealtime = onDoneRenderingRealtime;

    /// <summary>A still.</summary>
    public MannequinRenderData(
        Animal animal, Loadout loadout, int width, int height, Vector3 positionOffset, Vector3 rotationOffset, string id,
        Action<Texture>? onDoneRenderingStill, Action<Animator>? animation = null)
        : this(animal, loadout, width, height, positionOffset, rotationOffset, id, animation) =>
        this.onDoneRenderingStill = onDoneRenderingStill;

    private MannequinRenderData(
        Animal animal, Loadout loadout, int width, int height, Vector3 positionOffset, Vector3 rotationOffset, string id,
        Action<Animator>? animation)
    {
        (this.animal, this.loadout, this.width, this.height) = (animal, loadout, width, height);
        (this.positionOffset, this.rotationOffset, this.id, onAnimate) = (positionOffset, rotationOffset, id, animation);
    }

    ~MannequinRenderData() => Release();

    public bool Valid => !disposed;

    public bool Rendered => rendered;

    /// <summary>The still, once it has been delivered.</summary>
    public Texture? Texture => rendered ? tex : null;

    public void AddStillCallback(Action<Texture> callback) => onDoneRenderingStill += callback;

    /// <summary>Takes over the captured picture. It is released at once if nobody waits for it any longer.</summary>
    public void SetTexture(RenderTexture renderTexture)
    {
        if (!disposed && onDoneRenderingStill is not null)
        {
            // Nobody reads a still's pixels again: they are kept packed, and go up to the device only while something shows them, so
            // a board of a hundred portraits holds a few of them there. They are read as the frame's drawing begins, and the picture
            // is shown from this frame on.
            (tex, rendered) = (renderTexture.ReadBackToDeviceLater(), true);
            tex.Name = StillName;
            onDoneRenderingStill(tex);
        }
        else
        {
            renderTexture.Dispose();
        }
    }

    // Offsets compare as numbers: a request is the same picture when every figure of it is.
    public bool Equals(MannequinRenderData? other) =>
        ReferenceEquals(this, other) || (other is not null && animal == other.animal && loadout == other.loadout && width == other.width
            && height == other.height && Same(positionOffset, other.positionOffset) && Same(rotationOffset, other.rotationOffset)
            && string.Equals(id, other.id, StringComparison.Ordinal));

    public override bool Equals(object? obj) => Equals(obj as MannequinRenderData);

    public override int GetHashCode() =>
        HashCode.Combine(animal, loadout, width, height, positionOffset, rotationOffset, StringComparer.Ordinal.GetHashCode(id));

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    private static bool Same(Vector3 a, Vector3 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    private void Release()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (tex is not null)
        {
            OrvekContext.Dispatch(tex.Dispose);
        }

        tex = null;
    }
}

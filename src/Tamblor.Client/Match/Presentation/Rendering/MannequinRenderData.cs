namespace Tamblor.Client.Match;

/// <summary>A request for a picture of an animal. Its owner disposes it, which releases a still that was delivered.</summary>
public sealed class MannequinRenderData(Animal animal, Loadout loadout, int size, Vector3 positionOffset, Vector3 rotationOffset)
    : IDisposable, IEquatable<MannequinRenderData>
{
    public const string DefaultId = "default";

    /// <summary>The name of every still that a request delivers.</summary>
    public const string StillName = "Still";

    public readonly Animal animal = animal;
    public readonly Loadout loadout = loadout;
    public readonly Vector3 positionOffset = positionOffset;
    public readonly Vector3 rotationOffset = rotationOffset;

    ~MannequinRenderData() => Release();

    /// <summary>Of a still, before the quality's multiplier. Live pictures all have one size.</summary>
    public int width { get; init; } = size;

    public int height { get; init; } = size;

    public string id { get; init; } = DefaultId;

    /// <summary>Poses a live model.</summary>
    public Action<Animator>? onAnimate { get; init; }

    public bool hideWeapon { get; init; }

    public Action<Texture>? onDoneRenderingStill { get; set; }

    public Action? onDoneRenderingRealtime { get; init; }

    public bool Valid { get; private set; } = true;

    public bool Rendered { get; private set; }

    /// <summary>The still, once it has been delivered.</summary>
    public Texture? Texture { get; private set; }

    private (Animal, Loadout, int, int, Vector3, Vector3, string) Identity =>
        (animal, loadout, width, height, positionOffset, rotationOffset, id);

    public void AddStillCallback(Action<Texture> callback) => onDoneRenderingStill += callback;

    /// <summary>Takes over the captured picture. It is released at once if nobody waits for it any longer.</summary>
    public void SetTexture(RenderTexture renderTexture)
    {
        if (Valid && onDoneRenderingStill is not null)
        {
            // Nobody reads a still's pixels again: they are kept packed, and go up to the device only while something shows them, so
            // a board of a hundred portraits holds a few of them there. They are read as the frame's drawing begins, and the picture
            // is shown from this frame on.
            (Texture, Rendered) = (renderTexture.ReadBackToDeviceLater(), true);
            Texture.Name = StillName;
            onDoneRenderingStill(Texture);
        }
        else
        {
            renderTexture.Dispose();
        }
    }

    public bool Equals(MannequinRenderData? other) => other is not null && Identity == other.Identity;

    public override bool Equals(object? obj) => Equals(obj as MannequinRenderData);

    public override int GetHashCode() => Identity.GetHashCode();

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    private void Release()
    {
        if (Texture is not null)
        {
            OrvekContext.Dispatch(Texture.Dispose);
        }

        (Valid, Texture) = (false, null);
    }
}

/*
 * Replays the tile's particles on a timer. NetDeserialize reads the first delay and the period,
 * and EachFrame waits for both the theme and the due time before it plays.
 */
namespace Tamblor.Client.Match;

/// <summary>A tile that flares up in time with the damage that the server deals on it.</summary>
public sealed class DamageTileEntity : MapEntity
{
    private ParticleSystem? system;
    private float next;
    private float tick;

    public override void NetDeserialize(NetworkDataReader reader)
    {
        base.NetDeserialize(reader);
        reader.TryGetFloat(out var firstDelayPlusOne);
        reader.TryGetFloat(out tick);
        // The delay arrives with one added: a received 1.5 sets the first flare 0.5 seconds from
        // now.
        next = Time.Now + firstDelayPlusOne - 1;
    }

    protected override void OnVisualSet(SceneObject visual) => system = visual.GetInChildren<ParticleSystem>();

    protected override void EachFrame()
    {
        if (RenderProperties is null || next >= Time.Now)
        {
            return;
        }

        next = Time.Now + tick;
        if (system is null)
        {
            GameLog.Error("No particle system");
        }

        system?.Play();
    }
}

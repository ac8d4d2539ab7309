namespace Tamblor.Client.Match;

/// <summary>An entity under which the <c>ShadowManager</c> keeps a blob shadow.</summary>
public interface IShadowCaster
{
    Shadow? Shadow { get; set; }

    float ShadowSize { get; }

    /// <summary>What the shadow takes its place and scale from.</summary>
    Transform SizeReference { get; }

    bool ShouldBeVisible();
}

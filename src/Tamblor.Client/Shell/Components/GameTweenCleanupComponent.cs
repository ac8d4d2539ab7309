namespace Tamblor.Client.Shell;

/// <summary>Keeps a match's animations from outliving it.</summary>
public sealed class GameTweenCleanupComponent : BaseComponent
{
    public const string Tag = "game";

    protected override void OnUnloaded() => Tween.Cancel(Tag);
}

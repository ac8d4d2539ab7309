/*
 * Checks that side effects change their target on Apply and take the change back on Undo, for an
 * object's visibility and for an animator flag.
 */
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class SideEffectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_visibility_toggle_shows_and_hides_its_object_and_names_it_as_it_was_when_the_object_is_gone()
    {
        var wing = new SceneObject("wing");
        wing.SetActive(false);
        // The toggle takes the object's name here, at construction, which is why the error below
        // says "wing" and not "renamed".
        var toggle = new GameObjectVisibilitySideEffect(wing);

        toggle.Apply();
        Assert.True(wing.ActiveSelf);
        toggle.Undo();
        Assert.False(wing.ActiveSelf);

        wing.Name = "renamed";
        wing.DestroyNow();
        // Undo on a destroyed object throws instead of passing silently, so an effect that
        // outlives its target is noticed.
        var error = Assert.Throws<InvalidOperationException>(toggle.Undo);
        Assert.Equal(
            "A game object was passed to a Side Effect but that object's lifecycle was ended prematurely [Last known name: wing]",
            error.Message);
    }

    [Fact]
    public void An_animator_flag_is_set_by_its_parameter_id_and_cleared_on_undo()
    {
        var animator = new Animator();
        // The effect holds only the hash, while the assertions read by name; both must lead to the
        // same parameter.
        var flag = new AnimatorBoolSideEffect(animator, Animator.StringToHash("Ability Test Flag"));

        flag.Apply();
        Assert.True(animator.GetBool("Ability Test Flag"));
        flag.Undo();
        Assert.False(animator.GetBool("Ability Test Flag"));
    }
}

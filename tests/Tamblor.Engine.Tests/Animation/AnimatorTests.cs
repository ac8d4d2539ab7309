/*
 * Checks that animator parameters set through a hashed id can be read back by the name that was
 * hashed. The host is made before each test and disposed after it.
 */
namespace Tamblor.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_parameter_set_through_its_id_is_read_by_its_name()
    {
        var animator = new SceneObject("model").Add(new Animator());
        var (charging, swing) = (Animator.StringToHash("Melee Charging"), Animator.StringToHash("Melee Swing"));

        animator.SetBool(charging, true);
        animator.SetTrigger(swing);
        animator.SetFloat(Animator.StringToHash("Swing Speed"), 1.5f);

        Assert.Equal(charging, Animator.StringToHash("Melee Charging"));
        Assert.NotEqual(charging, swing);
        Assert.True(animator.GetBool("Melee Charging"));
        // Reading this trigger consumes it, unlike the bool above.
        Assert.True(animator.ConsumeTrigger("Melee Swing"));
        Assert.Equal(1.5f, animator.GetFloat("Swing Speed"));
        Assert.Equal(0, animator.CurrentClipLength);
        // Zero is not an id hashed here, and setting it throws instead of adding a parameter.
        Assert.Throws<KeyNotFoundException>(() => animator.SetTrigger(0));
    }
}

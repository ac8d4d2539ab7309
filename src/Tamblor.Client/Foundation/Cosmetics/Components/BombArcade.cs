namespace Tamblor.Client.Foundation;

/// <summary>A bomb's little screen, which pulses and now and then slides to another picture.</summary>
public sealed class BombArcade : Behaviour
{
    public required MeshRenderer mesh;
    public required Vector2[] offsets;

    private Tween pulse;
    private Tween slide;
    private Tween rest;

    protected override void WhenStarted()
    {
        SlideToAnotherPicture();
        pulse = Tween.Custom(0.2f, 1, alpha => mesh.Material.Color = Color.White.WithAlpha(alpha), 1).Loop();
    }

    protected override void WhenDestroyed() => new TweenChain(pulse, slide, rest).Cancel();

    private void SlideToAnotherPicture()
    {
        var material = mesh.Material;
        var target = GameRandom.Pick(offsets);
        slide.Cancel();
        slide = Tween.Custom(
            0, 1, t => material.TextureOffset = Maths.Lerp(material.TextureOffset, target, t), GameRandom.Range(0.2f, 0.5f))
            .SetEase(TweenEaseType.InOutQuad);
        rest = Tween.Timer(GameRandom.Range(2f, 5f)).SetOnComplete(SlideToAnotherPicture);
    }
}

namespace Tamblor.Client.Foundation;

/// <summary>A bomb's little screen, which pulses and now and then slides to another picture.</summary>
public sealed class BombArcade : Behaviour
{
    private const string BaseColor = "_BaseColor";

    public required MeshRenderer mesh;

    /// <summary>Which of the renderer's materials is the screen. A renderer here carries a single material, its own copy of which is the screen.</summary>
    public int materialIndex = 1;

    public required Vector2[] offsets;

    public Material? material;
    public Vector2 currentOffset;

    private Tween a;
    private Tween b;
    private Tween c;

    protected override void WhenStarted()
    {
        var screen = material = mesh.Material;
        SlideToAnotherPicture();
        a = Tween.Custom(0.2f, 1, alpha => screen.SetColor(BaseColor, Color.White.SetAlpha(alpha)), 1).Loop();
    }

    protected override void WhenDestroyed() => new TweenChain(a, b, c).Cancel();

    private void SlideToAnotherPicture()
    {
        var target = GameRandom.Pick(offsets);
        new TweenChain(b, c).Cancel();
        b = Tween.Custom(0, 1, Step, GameRandom.Range(0.2f, 0.5f)).SetEase(TweenEaseType.InOutQuad);
        c = Tween.Timer(GameRandom.Range(2f, 5f)).SetOnComplete(SlideToAnotherPicture);

        void Step(float moved)
        {
            currentOffset += (target - currentOffset) * Maths.Clamp01(moved);
            material!.TextureOffset = currentOffset;
        }
    }
}

namespace Tamblor.Client.Foundation;

/// <summary>The root of a bomb's model when it is drawn into a picture.</summary>
public sealed class BombRenderer : Renderable
{
    /// <summary>The bomb cosmetic that the model shows.</summary>
    public BombVariant? bombVariant;
}

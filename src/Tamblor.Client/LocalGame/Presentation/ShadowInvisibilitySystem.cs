namespace Tamblor.Client.LocalGame;

/// <summary>Watches invisible entities that cast a shadow and leaves them be: the shadow casting itself hides their shadows. No level runs this.</summary>
public sealed class ShadowInvisibilitySystem : EntitySystem<(ShadowData, InvisibilityData)>;

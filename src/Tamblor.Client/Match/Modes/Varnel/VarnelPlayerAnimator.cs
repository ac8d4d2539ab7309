namespace Tamblor.Client.Match;

/// <summary>Moves a player of the classic clash as any character moves.</summary>
public sealed class VarnelPlayerAnimator : CommonPlayerAnimator;

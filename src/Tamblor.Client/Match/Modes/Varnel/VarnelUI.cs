namespace Tamblor.Client.Match;

/// <summary>Stands in the classic clash's match scene beside its interface, and does nothing of its own.</summary>
public sealed class VarnelUI : Behaviour;

/// <summary>Stands in the classic clash's match scene beside its events, and does nothing of its own.</summary>
public sealed class VarnelMatchEvent : Behaviour;

namespace Tamblor.Client.Match;

/// <summary>The parts of Iggy's tongue: a body stretched along its length and a tip that pushes out or holds on.</summary>
public sealed class IggyTongue : Behaviour
{
    public required Transform body;
    public required Transform head;
    public required Transform headPush;
    public required Transform headPull;
}

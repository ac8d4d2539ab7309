namespace Tamblor.Client.Collection;

/// <summary>A place for one member of the party.</summary>
public class PartyCharacterRenderer : LoadoutRenderer
{
    public bool IsOccupied { get; private set; }

    /// <summary>Whoever stands here, or stood here last.</summary>
    public PartyMember? Member { get; private set; }

    public bool IsLocalPlayer { get; private set; }

    public virtual void Set(PartyMember member, bool local)
    {
        Member = member;
        Set(member.loadout, member.animal);
        (IsOccupied, IsLocalPlayer) = (true, local);
        SetEnable(true);
    }

    public virtual void Unset()
    {
        (IsOccupied, IsLocalPlayer) = (false, false);
        SetEnable(false);
    }
}

using Tamblor.Client.Collection;

namespace Tamblor.Client.Lobby;

/// <summary>The three places in which a screen shows the party, and who goes where.</summary>
public sealed record PartySlots<T>(T Local, T Second, T Third) where T : PartyCharacterRenderer
{
    public IEnumerable<T> All => [Local, Second, Third];

    public IEnumerable<T> Occupied => All.Where(slot => slot.IsOccupied);

    public bool HasCompany => Second.IsOccupied || Third.IsOccupied;

    public T? TryGetSlotByTag(UserTag tag) => Occupied.FirstOrDefault(slot => slot.Member!.Equals(tag));

    public bool Exists(PartyMember member) => TryGetSlotByTag(member.tag) is not null;

    /// <summary>A newcomer to a full party takes the third place from whoever stands there.</summary>
    public T FindFreeSlot(bool local) => local ? Local : Second.IsOccupied ? Third : Second;

    public T FindMemberSlot(PartyMember member, bool local) => local ? Local : FindExistingSlot(member.tag);

    /// <summary>The second place when it last held the tag, else the third; never the user's own.</summary>
    public T FindExistingSlot(UserTag tag) => Second.Member?.Equals(tag) == true ? Second : Third;

    public void AssignMember(PartyMember member, bool local) => (TryGetSlotByTag(member.tag) ?? FindFreeSlot(local)).Set(member, local);

    public void UpdateMember(PartyMember member, bool local) => FindMemberSlot(member, local).Set(member, local);

    public void RemoveMember(UserTag tag) => FindExistingSlot(tag).Unset();

    public void DisbandParty()
    {
        Second.Unset();
        Third.Unset();
    }
}

internal static class LocalMemberExtensions
{
    /// <summary>Gives the user's own record in the party a character, with its level and trophies, and a loadout.</summary>
    public static PartyMember DressLocalMember(this IUserSessionData session, Animal animal, Loadout loadout)
    {
        var (member, data) = (session.PartySession.LocalMember, session.AnimalData[animal]);
        (member.animal, member.animalLevel, member.animalTrophies, member.loadout) = (animal, data.level, data.trophies, loadout);
        return member;
    }
}

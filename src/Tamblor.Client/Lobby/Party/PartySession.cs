using System.Diagnostics.CodeAnalysis;

namespace Tamblor.Client.Lobby;

/// <summary>The party that the user is in; alone, that is a party of one. Changes are silent unless they say otherwise.</summary>
public sealed class PartySession
{
    private readonly Dictionary<string, PartyMember> members = new(StringComparer.InvariantCultureIgnoreCase);
    private readonly Dictionary<string, UserState> states = new(StringComparer.InvariantCultureIgnoreCase);

    /// <summary>A later member with the tag of an earlier one replaces it. The maker sets <see cref="LocalMember"/>.</summary>
    public PartySession(UserTag leader, PartyMember[] members)
    {
        Leader = leader;
        foreach (var member in members)
        {
            this.members[member.tag] = member;
        }

        GameLog.Info("Made Party Session with members: " + Leader + string.Concat(this.members.Values.Select(member => "\n" + member.tag)));
    }

    public UserTag Leader { get; set; }

    /// <summary>The local player's own entry, the one stored under its tag whenever that tag is a member.</summary>
    public PartyMember LocalMember { get; set; } = null!;

    public int MemberCount => members.Count;

    public bool IsAlone => MemberCount < 2;

    public IEnumerable<PartyMember> GetMembers() => members.Values;

    public PartyMember? GetMember(UserTag tag) => members.GetValueOrDefault(tag);

    public bool TryGetPlayer(UserTag tag, [NotNullWhen(true)] out PartyMember? member) => members.TryGetValue(tag, out member);

    public bool IsPartyMember(UserTag tag) => members.ContainsKey(tag);

    /// <summary>Adds the member, or replaces the one with the same tag.</summary>
    public void UpdatePartyMember(PartyMember member)
    {
        // The local player is known by the exact tag; a look-up forgives the case.
        if (string.Equals(member.tag.userTag, LocalMember.tag.userTag, StringComparison.Ordinal))
        {
            LocalMember = member;
        }

        GameLog.Info($"Updating member {member.tag}");
        members[member.tag] = member;
    }

    public void UpdateLeader(UserTag tag)
    {
        // Views tell a changed member by its identity.
        if (TryGetPlayer(tag, out var leader))
        {
            UpdatePartyMember(PartyMember.Copy(leader));
        }

        Leader = tag;
    }

    /// <summary>Unlike the look-ups, this needs the tag in its exact case.</summary>
    public void RemovePartyMember(UserTag tag)
    {
        if (members.Keys.FirstOrDefault(key => string.Equals(key, tag, StringComparison.InvariantCulture)) is { } key)
        {
            members.Remove(key);
        }
    }

    public void RemovePartyMember(PartyMember member) => members.Remove(member.tag);

    public void UpdateState(UserTag tag, UserState state) => states[tag] = state;

    public void RemoveState(UserTag tag) => states.Remove(tag);

    public void ClearStates() => states.Clear();

    public bool ContainsState(UserTag tag) => states.ContainsKey(tag);

    public bool TryGetState(UserTag tag, out UserState state) => states.TryGetValue(tag, out state);

    /// <summary>Announces every member as updated and no longer ready.</summary>
    public void UnreadyMembers()
    {
        // All are unready before the first is announced, so that a view redrawn for one sees the others as they are.
        var unready = members.Values.ToArray();
        Array.ForEach(unready, member => member.isReady = false);
        foreach (var member in unready)
        {
            GlobalEvents.Fire(EventConstants.Party.UPDATE, member.tag);
            GlobalEvents.Fire(EventConstants.Party.NET_MEMBER_READY, member);
        }
    }

    /// <summary>Leaves only the local player. The leader and the states are the caller's to reset.</summary>
    public void Disband(PartyMember localPlayer)
    {
        members.Clear();
        UpdatePartyMember(PartyMember.Copy(localPlayer, isReady: false));
    }
}

/// <summary>Tells the chat who has left the party.</summary>
public readonly record struct ChatPartyLeave(string leaver, uint leagueProgress);

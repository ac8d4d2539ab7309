/*
 * Exercises the party model directly, without a lobby connection or a logged-in user. Every test
 * but the last starts from a party in which the local member stands alone as leader, then changes
 * it through the session's methods and checks members, leader and published events. The event bus
 * is static, so it is reset before and after each test.
 */
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Common.Data;

namespace Tamblor.Client.Tests.Lobby;

public sealed class PartySessionTests : IDisposable
{
    private readonly PartySession party = Alone(Member("Ann#0007", isReady: true));

    public PartySessionTests() => GlobalEvents.Reset();

    public void Dispose() => GlobalEvents.Reset();

    [Fact]
    public void Look_ups_forgive_the_case_but_a_removal_needs_the_exact_tag()
    {
        // Updating a tag that is not yet in the party adds it, which makes the count 2.
        party.UpdatePartyMember(Member("Bob#0001", isReady: true));

        Assert.Same(party.GetMember("Bob#0001"), party.GetMember("BOB#0001"));
        party.RemovePartyMember("BOB#0001");
        Assert.Equal(2, party.MemberCount);
        party.RemovePartyMember("Bob#0001");
        Assert.True(party.IsAlone);
    }

    [Fact]
    public void The_local_entry_follows_every_replacement_and_a_disband_leaves_it_alone_and_unready()
    {
        // The same tag with a new object: LocalMember must point to the replacement, or later
        // changes would go to a stale entry.
        var renewed = Member("Ann#0007", isReady: true);
        party.UpdatePartyMember(renewed);
        party.UpdatePartyMember(Member("Bob#0001", isReady: true));
        party.UpdateLeader("Bob#0001");
        // Cid is not a member, so naming a leader does not require membership, and Bob's readiness
        // is untouched by the change. The leader also survives the disband below.
        party.UpdateLeader("Cid#0002");

        Assert.Same(renewed, party.LocalMember);
        Assert.Equal(("Cid#0002", true), (party.Leader.userTag, party.GetMember("Bob#0001")!.isReady));

        party.Disband(party.LocalMember);

        Assert.True(party is { MemberCount: 1, LocalMember.isReady: false });
        Assert.Equal("Cid#0002", party.Leader.userTag);
    }

    [Fact]
    public void Unreadying_announces_each_member_updated_and_then_unready()
    {
        party.UpdatePartyMember(Member("Bob#0001", isReady: true));
        List<string> fired = [];
        // Counting the ready members inside the handler shows the order of work: the first update
        // already sees 0, so both flags are cleared before the first event goes out.
        GlobalEvents.Sub<UserTag>(EventConstants.Party.UPDATE, tag => fired.Add($"update {tag} {party.GetMembers().Count(member => member.isReady)}"));
        GlobalEvents.Sub<PartyMember>(EventConstants.Party.NET_MEMBER_READY, member => fired.Add($"ready {member.tag} {member.isReady}"));

        party.UnreadyMembers();

        Assert.Equal(
            ["update Ann#0007 0", "ready Ann#0007 False", "update Bob#0001 0", "ready Bob#0001 False"], fired);
    }

    [Fact]
    public void A_party_is_made_of_its_leader_and_members_and_a_later_duplicate_replaces_an_earlier_one()
    {
        var later = Member("BOB#0001", isReady: false);

        // The leader is kept by tag and not added to the members. The two spellings of Bob share
        // one entry, so three inputs give a count of 2 and the last object is the one found.
        var made = new PartySession("Cid#0002", [Member("Bob#0001", isReady: true), Member("Dee#0003", isReady: true), later]);

        Assert.Equal(("Cid#0002", 2, false), (made.Leader.userTag, made.MemberCount, made.IsPartyMember("Cid#0002")));
        Assert.Same(later, made.GetMember("bob#0001"));
    }

    /// <summary>
    /// The same object is both listed and local, as the tests compare by reference.
    /// </summary>
    private static PartySession Alone(PartyMember local) => new(local.tag, [local]) { LocalMember = local };

    private static PartyMember Member(string tag, bool isReady) => new(tag, Animal.Dovuv, default, 1, 0, 0, isReady, 0);
}

using System.Globalization;
using Newtonsoft.Json;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Match;
using Tamblor.Client.Shell;
using Tamblor.Common.Data;
using Tamblor.Desktop;
using static Tamblor.Testing.OnlineMatch;

namespace Tamblor.Playthrough.Tests;

/// <summary>
/// Two games on one server play a team fight as a party. Each result screen shows every player at the trophies that they end the
/// match with: each person as their account has them, and each bot alike on both screens.
/// </summary>
public sealed class PartyResultTests
{
    private const double Patience = 120;

    [Fact]
    public async Task A_party_s_team_fight_shows_every_player_at_the_trophies_that_they_end_with_on_both_screens()
    {
        using var games = await TwoGames.Meet(("Environment", "dev"), ("QueueSeconds", "1"), ("ShortMatches", "true"), ("MatchSeed", "45"));
        var (address, signals) = (games.Address, games.Signals);
        await Task.WhenAll(
            Scenario.Run(() => Play(address, signals, true), TimeSpan.FromMinutes(8)),
            Scenario.Run(() => Play(address, signals, false), TimeSpan.FromMinutes(8)));

        var leader = JsonConvert.DeserializeObject<Sighting>(File.ReadAllText(Path.Combine(signals.Folder, "leader.json")))!;
        var member = JsonConvert.DeserializeObject<Sighting>(File.ReadAllText(Path.Combine(signals.Folder, "member.json")))!;

        // Six players, the same six on both screens, and each person as their account ended, on their own plate and on the other's
        // screen. Guests may be given the same name, so plates are told apart by whose screen shows them first.
        Assert.Equal(6, leader.Shown.Count);
        Assert.Equal(leader.Shown.Order(), member.Shown.Order());
        foreach (var (seen, other) in new[] { (leader, member), (member, leader) })
        {
            Assert.Equal($"{seen.Name} {seen.Trophies.ToString(CultureInfo.InvariantCulture)}", seen.Shown[0]);
            Assert.Contains($"{other.Name} {other.Trophies.ToString(CultureInfo.InvariantCulture)}", seen.Shown.Skip(1));
            Assert.Equal(seen.Doublers.ToString(CultureInfo.InvariantCulture), seen.DoublersShown);
            Assert.Equal(seen.Coins, seen.CoinsInLobby);
        }
    }

    private static void Play(Uri server, Signals signals, bool leads)
    {
        using var game = leads ? GameDriver.InWindow(1280, 720) : GameDriver.InWindow(1920, 1080);
        GameDriver.AcceptTermsBeforehand();
        game.Boot(server);
        game.WaitForLobby();
        game.MaxSpeed = 1;

        // Enough to lose some, and not the same for both.
        var me = UserSession.GetCurrent();
        var animal = me.Animal;
        uint starting = leads ? 250u : 180u;
        LobbyConnection.Send(PacketFactory.DebugPackets.SetTrophy(animal, (short)starting));
        me.SetTrophies(animal, starting);

        if (leads)
        {
            GlobalEvents.Fire(EventConstants.Party.INVITE, new UserTag(signals.Await(game, "tag")));
            game.WaitUntil(() => LobbyScene.Me.PartySession.MemberCount == 2, Patience, "the member");
            game.PickEvent("team-fight");
            signals.Raise("picked");
            signals.Await(game, "ready");
        }
        else
        {
            signals.Raise("tag", me.UserEntry.userTag);
            game.Click("party-invite-accept", Patience);
            signals.Await(game, "picked");
            game.WaitUntil(() => LobbyScene.Me.Domain<GameEventDomain>().SelectedEventId == "team-fight", Patience, "the leader's mode");
            signals.Raise("ready");
        }

        game.Click("play");
        game.WaitUntil(() => LocalPlayer.ControlledEntity is CommonPlayerEntity { IsDestroyed: false }, Patience, "the match");

        // Standing still in the open, both are soon out of every round, and their side loses or wins without them.
        game.WaitFor("spectating-leave", 4 * Patience);
        game.OpenResult();
        game.WaitFor("game-over-continue", Patience);
        game.Wait(1.5);
        string role = leads ? "leader" : "member";
        game.Screenshot($"result-party-team-fight-{role}");
        var view = Scene.Find<VARNELGameOverView>()!;
        var shown = new[] { view.localRenderer }.Concat(view.allyRenderers).Concat(view.enemyRenderers)
            .Where(renderer => renderer.SceneObject.ActiveInHierarchy)
            .Select(renderer => $"{renderer.nameplate.nameText.Text} {renderer.nameplate.trophyText.PlainText}").ToList();
        string doublersShown = view.keyDoublerLeft.PlainText;
        game.ReturnToLobby();
        game.Wait(0.5);
        int coinsInLobby = UserSession.GetCurrent().Coins;
        game.Screenshot($"lobby-after-party-team-fight-{role}");

        // What the lobby keeps, as the next login brings it.
        ClientSession.TriggerReload();
        game.WaitUntil(() => !GameDriver.IsInLobby);
        game.WaitForLobby();
        var kept = UserSession.GetCurrent();
        var sighting = new Sighting(kept.UserEntry.displayName, kept.AnimalData[animal].trophies, kept.TokenDoublers, kept.Coins, shown,
            doublersShown, coinsInLobby);
        File.WriteAllText(Path.Combine(signals.Folder, role + ".json"), JsonConvert.SerializeObject(sighting));
        signals.Raise(role + "-done");
        signals.Await(game, (leads ? "member" : "leader") + "-done");
    }

    /// <summary>What one game saw on its result screen and in the lobby after it, and what its account then held.</summary>
    private sealed record Sighting(
        string Name, uint Trophies, int Doublers, int Coins, List<string> Shown, string DoublersShown, int CoinsInLobby);
}

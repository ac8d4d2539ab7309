/*
 * Checks what the client reports to outside services and to the lobby: the push token, and
 * purchases passed to a social network. The tests put held fakes into PlatformServices.Current
 * before loading the component, so that each test decides when a token arrives or a start-up
 * completes. LobbyTest supplies the login, the incoming lobby messages and the list of requests
 * sent, which TokensSent decodes.
 */
using Newtonsoft.Json.Linq;
using Tamblor.Client.Events;
using Tamblor.Client.Lobby;
using Tamblor.Client.Shell;
using Tamblor.Client.Tests.Lobby;
using Tamblor.Common.Network;

namespace Tamblor.Client.Tests.Shell;

public sealed class ReportingTests : LobbyTest
{
    [Fact]
    public void The_push_token_reaches_the_lobby_when_it_arrives_and_after_every_login()
    {
        var push = new HeldPush();
        PlatformServices.Current.Push = push;
        new FirebaseComponent().Load();
        Host.Step();

        // The first login comes before there is a token, so it must send none; an empty one would
        // show up here as well.
        LogIn();
        Assert.DoesNotContain(Sent, request => request[0] == (byte)LobbyProtocol.NotificationToken);

        // A player is already logged in, so the arrival sends the token at once and the next login
        // sends it again: two requests, both with device-1.
        push.Deliver("device-1");
        Host.Step();
        LogIn();
        Assert.Equal(["device-1", "device-1"], TokensSent());
        Assert.Equal("device-1", GlobalEvents.QueryValue<string>(FirebaseComponent.TokenQuery));
    }

    [Fact]
    public void Without_its_dependencies_the_push_service_neither_starts_nor_answers()
    {
        // A non-null name means that a dependency is missing. The component then must not call
        // Start, and the token query answers null.
        var push = new HeldPush { lacking = "play-services" };
        PlatformServices.Current.Push = push;
        new FirebaseComponent().Load();
        Host.Step();

        LogIn();
        Assert.False(push.IsStarted);
        Assert.Empty(TokensSent());
        Assert.Null(GlobalEvents.QueryValue<string>(FirebaseComponent.TokenQuery));
    }

    /// <summary>
    /// The first case meets every condition and each of the others breaks one: a price in gems, a
    /// refused purchase, an environment list without the running one, and a configuration with no
    /// lists.
    /// </summary>
    [Theory]
    [InlineData(true, LobbyResponseCode.OK, """{ "logPurchaseEnvironments": [1], "logPurchasePlatforms": [2] }""", true)]
    [InlineData(false, LobbyResponseCode.OK, """{ "logPurchaseEnvironments": [1], "logPurchasePlatforms": [2] }""", false)]
    [InlineData(true, LobbyResponseCode.InvalidInput, """{ "logPurchaseEnvironments": [1], "logPurchasePlatforms": [2] }""", false)]
    [InlineData(true, LobbyResponseCode.OK, """{ "logPurchaseEnvironments": [4], "logPurchasePlatforms": [2] }""", false)]
    [InlineData(true, LobbyResponseCode.OK, "{}", false)]
    public void Only_a_real_money_purchase_that_the_configuration_names_goes_to_the_social_network(
        bool paidInMoney, LobbyResponseCode code, string facebook, bool reported)
    {
        // The service must be in place before Config.Load, which fetches the facebook section from
        // it.
        PlatformServices.Current.RemoteConfig = new FixedRemoteConfig($$"""{ "facebook": {{facebook}} }""");
        Assert.True(PlatformServices.Current.Game.Initialize("live").IsCompletedSuccessfully);
        Assert.True(Config.Init(new ClientConfig(ClientStatus.Ok, "live")).IsCompletedSuccessfully);
        Assert.True(Config.Load().IsCompletedSuccessfully);
        var network = new HeldSocialNetwork();
        PlatformServices.Current.Social = network;
        Assert.True(new FacebookModule().Load().IsCompletedSuccessfully);
        Assert.Empty(network.purchases);

        // Completes the start-up by hand before the purchase arrives. The app is then marked
        // active in every case, whether or not the purchase is reported.
        network.Complete();
        IPrice price = paidInMoney ? new RealPrice("gems") : VirtualPrice.Gems(50, 50);
        if (code == LobbyResponseCode.OK)
        {
            Receive(LobbyProtocol.ShopPurchase, code, new Purchase(price, [], "gems-199", "EUR", 1.99f), PromptUpsellBoxData.ShouldNotShow());
        }
        else
        {
            // A refused purchase is sent as a bare code, with no purchase or upsell data behind
            // it.
            Receive(LobbyProtocol.ShopPurchase, code);
        }

        Assert.True(network.activated);
        Assert.Equal(reported ? [(1.99f, "EUR", "gems-199")] : [], network.purchases);
    }

    /// <summary>
    /// The first byte of a request is its kind and the rest its payload, so the reader starts at
    /// the second byte.
    /// </summary>
    private List<string> TokensSent() =>
        [.. Sent.Where(request => request[0] == (byte)LobbyProtocol.NotificationToken)
            .Select(request => new NetworkDataReader(request[1..]).GetString())];

    private sealed class HeldPush : IPushService
    {
        public string? lacking;
        private Action<string>? onToken;

        /// <summary>
        /// Derived from the stored handler: the service counts as started once Start has been
        /// called.
        /// </summary>
        public bool IsStarted => onToken is not null;

        public Task<string?> CheckDependencies() => Task.FromResult(lacking);

        public void Start(Action<string> onToken, Action<PushMessage> onMessage) => this.onToken = onToken;

        public void LogEvent(string eventName)
        {
        }

        /// <summary>
        /// Throws if Start has not run, since there is no handler to give the token to.
        /// </summary>
        public void Deliver(string token) => onToken!(token);
    }

    /// <summary>
    /// Keeps the completion callback until Complete is called, so a test can hold the network in
    /// its unready state.
    /// </summary>
    private sealed class HeldSocialNetwork : ISocialNetwork
    {
        public readonly List<(float, string, string)> purchases = [];
        public bool activated;
        private Action? onComplete;

        public bool IsInitialized { get; private set; }

        public void Initialize(Action onComplete) => this.onComplete = onComplete;

        public void Complete()
        {
            // Set before the callback runs, so that code called from it already sees the network
            // as ready.
            IsInitialized = true;
            onComplete!();
        }

        public void ActivateApp() => activated = true;

        public void LogPurchase(float amount, string currency, string productId) => purchases.Add((amount, currency, productId));
    }

    private sealed class FixedRemoteConfig(string json) : IRemoteConfigService
    {
        public Task<JObject> Fetch(string environmentId) => Task.FromResult(JObject.Parse(json));
    }
}

/*
 * Gives publishers and subscribers of the event bus one shared spelling of an event name, as
 * constant strings in nested groups. Nothing here runs: the bus keeps handlers, pending changes
 * and the last value under the string, so two constants with equal strings address one event. The
 * index in the other half of this class reads the marked groups by reflection and builds its keys
 * from class and field names. Renaming a constant therefore changes its key, while editing its
 * string changes the event. Constants are compiled into their callers, so another assembly must be
 * rebuilt after a string changes.
 */
namespace Tamblor.Events;

/// <summary>The names of events and queries on <see cref="GlobalEvents"/>, grouped by feature.</summary>
public static partial class EventConstants
{
    /// <summary>
    /// The marker is what Generate looks for. A group directly inside EventConstants gets no outer
    /// path, so its prefix is the bare class name: QUIT is filed under the key "App/QUIT" with the
    /// value "app-quit".
    /// </summary>
    [ConstantsEnumerator]
    public static class App
    {
        public const string QUIT = "app-quit";
    }

    /// <summary>
    /// Keys are sorted ordinally, not in the order of declaration, so the Ads keys come before
    /// "App/QUIT" although App is declared first. A new constant here moves "App/QUIT" and all keys
    /// behind it by one, and a position saved earlier then points to another event. Save the
    /// string, not the position.
    /// </summary>
    [ConstantsEnumerator]
    public static class Ads
    {
        public const string CLAIM_SPIN_REWARD = "ads-claim-spin-reward";
        public const string GET_SPIN_REWARD_DATA = "ads-get-spin-reward-data";
        public const string UPDATE_SPIN_REWARD_DATA = "ads-update-spin-reward-data";
        public const string REQUEST_OFFER = "ads-request-offer";
        public const string REQUEST_OFFER_IMMEDIATE = "ads-request-offer-immediate";
    }

    [ConstantsEnumerator]
    public static class Input
    {
        public const string APPLY_BINDING = "input-apply-binding";
        public const string LOADED_BINDING = "input-loaded-binding";
        public const string RESET_BINDINGS = "input-reset-bindings";
        /// <summary>
        /// Key and event differ in wording here: the index lists "Input/INIT_AXIS", while the
        /// string that the bus sees is "input-get-axis". GetEvent turns the first into the second.
        /// </summary>
        public const string INIT_AXIS = "input-get-axis";
        public const string INIT_BUTTONS = "input-get-buttons";
        /// <summary>
        /// This string and the next do not start with "input-", so a text search by prefix misses
        /// them. Search for uses of the constants instead.
        /// </summary>
        public const string EDITABLE_UI_SELECTED = "editable-ui-selected";
        public const string EDITABLE_UI_SCALE = "editable-ui-scale";
    }

    [ConstantsEnumerator]
    public static class Characters
    {
        public const string PREVIEW = "characters-preview";
        public const string PREVIEW_POPUP = "characters-preview-popup";
        public const string PREVIEW_POPUP_BUY_ANIMAL = "characters-preview-popup-new";
        public const string STATS_POPUP = "characters-stats-popup";
        public const string SET = "characters-set";
        public const string TRY = "characters-try";
        public const string CYCLE_NEXT = "characters-cyle-next";
        public const string CYCLE_PREVIOUS = "characters-cyle-previous";
        public const string DESCRIBE_STAR_QUALITY = "describe-star-quality";
    }

    /// <summary>
    /// Without the marker this group stays out of the index, while the bus can use its names all
    /// the same. GetEventIndex("runes-display") gives 0, the position of "None", as long as no
    /// marked group holds that string, and GetEvent("Runes/DISPLAY") throws because the key does
    /// not exist.
    /// </summary>
    public static class Runes
    {
        public const string OPEN_PICKER = "runes-open-picker";
        public const string DISPLAY = "runes-display";
        public const string REQUEST_EQUIP = "runes-request-equip";
        public const string REQUEST_UNEQUIP = "runes-request-unequip";
        public const string UPDATED = "runes-updated";
    }

    public static class CallToAction
    {
        /// <summary>
        /// Differs from the next name by a single letter, yet it is an event of its own: a handler
        /// subscribed to one is not run by a delivery of the other.
        /// </summary>
        public const string REGISTER_LOBBY_ELEMENTS = "call-to-action-register-lobby-elements";
        public const string REGISTER_LOBBY_ELEMENT = "call-to-action-register-lobby-element";
        public const string UPDATE_LOBBY_STATUS = "call-to-action-update-lobby-status";
        public const string SHOW_POINTER = "call-to-action-show-pointer";
        public const string HIDE_POINTER = "call-to-action-hide-pointer";
    }

    /// <summary>
    /// The slash sorts before letters, so all "Game/" keys stand ahead of the "GameEvent/" ones.
    /// The underscore sorts after capitals, which puts CLAIMED between CLAIM and CLAIM_FAIL in the
    /// list.
    /// </summary>
    [ConstantsEnumerator]
    public static class GameEvent
    {
        public const string SHOW_IN_SELECTOR = "gameevent-show-in-selector";
        public const string SELECT = "gameevent-select";
        public const string SELECTED = "gameevent-selected";
        public const string UPDATED = "gameevent-updated";
        public const string CLAIM = "gameevent-claim";
        public const string CLAIMED = "gameevent-claimed";
        public const string CLAIM_FAIL = "gameevent-claim-fail";
    }

    public static class Progression
    {
        public const string GET_TABLE = "progression-get-table";
    }

    public static class FlyingResource
    {
        public const string FLY = "flying-resource-fly";
        public const string FLY_TOKENS = "flying-resource-tokens";
        public const string FLY_HEADER = "flying-resource-header";
    }

    public static class LoginDailyReward
    {
        public const string CLAIM = "login-daily-reward-claim";
        public const string CLAIM_RESPONSE = "login-daily-reward-claim-response";
    }

    public static class GameRewards
    {
        /// <summary>
        /// The string says queue where the constant says store. Only the string reaches the bus, so
        /// renaming the constant is harmless to subscribers that use it, while changing the string
        /// cuts off code that spells it out.
        /// </summary>
        public const string STORE = "game-rewards-queue";
        public const string DISTRIBUTE_REQUEST = "game-rewards-distribute-request";
    }

    [ConstantsEnumerator]
    public static class Mail
    {
        public const string CLAIM = "mail-claim";
        public const string DELETE = "mail-delete";
        public const string CLAIM_ALL = "mail-claim-all";
        /// <summary>
        /// User, Friend and Inventory have a GET_SESSION too. Only the first word of the string
        /// keeps the four apart, as in "mail-session-get-current" and "user-session-get-current",
        /// so a group made by copying must get its own first word.
        /// </summary>
        public const string GET_SESSION = "mail-session-get-current";
        public const string REQUEST_MAIL = "mail-request";
        public const string NEW_COUNT = "mail-new-count";
        public const string DISPLAY = "mail-display";
    }

    [ConstantsEnumerator]
    public static class MatchLog
    {
        public const string VIEW_MATCH = "view-match";
    }

    [ConstantsEnumerator]
    public static class MatchMaking
    {
        public const string JOIN_QUEUE = "matchmaking-join";
        public const string LEAVE_QUEUE = "matchmaking-leave";
        public const string HAS_LEFT_LOCALLY = "matchmaking-has-left-locally";
    }

    public static class Header
    {
        public const string SET_NAME = "header-set-name";
        public const string SET_BAR_COLOR = "header-set-bar-color";
        public const string SET_CURRENCY_COLOR = "header-set-currency-color";
        public const string SET_CURRENCY_ALPHA = "header-set-currency-alpha";
        public const string SET_CURRENCY_SHOW = "header-set-currency-alpha";
    }

    public static class Localization
    {
        /// <summary>
        /// When a typed delivery finds handlers but none for its type, the exception quotes the
        /// event string. An error about "localization-request-locale" therefore leads to this
        /// constant, whose own name does not appear in the message.
        /// </summary>
        public const string VALIDATE = "localization-request-locale";
        public const string ON_VALIDATED = "localization-on-validated";
    }

    /// <summary>
    /// MapMaker repeats some of these names, such as LOAD and LOADED, with strings that begin
    /// "map-maker-". Both sides are plain strings, so the compiler accepts the wrong group, and the
    /// code then publishes or listens on a different event.
    /// </summary>
    public static class Map
    {
        public const string WORLD_PLANE = "map-world-plane";
        public const string LOAD = "map-load";
        public const string LOADED = "map-loaded";
        public const string LOAD_SKYBOX = "load-skybox";
        public const string SET_THEME = "map-set-theme";
        public const string GET_THEME = "map-get-theme";
        public const string ADD_OBJECT = "map-add-object";
        public const string REMOVE_OBJECT = "map-remove-object";
        public const string GET_CELL = "map-get-cell";
        public const string GET_CELL_VECTOR3 = "map-get-cell-vector3";
        public const string IS_IN_BOUNDS = "map-is-in-bounds";
        public const string UPDATE_CELL = "map-update-cell";
        public const string SIZE = "map-size";
        public const string SHRINK = "map-shrink";
        public const string TILE_DROP = "map-tile-drop";
        public const string NEW_DATA = "map-new-data";
        public const string REQUEST_INFO = "map-request-info";
        public const string ROTATE_GROUND = "map-rotate-ground";
    }

    [ConstantsEnumerator]
    public static class NoticePopup
    {
        public const string SHOW_POPUP = "noticepopup-show";
    }

    /// <summary>
    /// The strings begin "choicepopup-", but the keys use the class name, as in
    /// "ChoiceDialog/OPEN". Renaming the class leaves the events as they are, yet GetEvent then
    /// throws for a key saved under the old name.
    /// </summary>
    [ConstantsEnumerator]
    public static class ChoiceDialog
    {
        public const string OPEN = "choicepopup-show";
        public const string CLOSE = "choicepopup-close";
    }

    [ConstantsEnumerator]
    public static class ConfirmationDialog
    {
        public const string DISPLAY = "confirmationdialog-show";
        public const string SHOULD = "confirmationdialog-prompt-fullfiled";
    }

    public static class Chest
    {
        public const string CLAIM_FREE = "chest-free-claim";
    }

    public static class User
    {
        public const string SESSION_INITIALIZED = "user-session-initialized";
        public const string GET_SESSION = "user-session-get-current";
        /// <summary>
        /// Names form no hierarchy. Delivering "user-session-updated" does not run handlers of
        /// "user-session-updated-mail" or of the other longer names below; each of them has to be
        /// published by itself.
        /// </summary>
        public const string UPDATED = "user-session-updated";
        /// <summary>
        /// The underscore belongs to the name. Written with a hyphen instead, it would be another
        /// event with no link to this one.
        /// </summary>
        public const string UPDATED_ITEMS = "user-session-updated_items";
        public const string UPDATED_TROPHIES = "user-session-updated-trophies";
        public const string UPDATED_FRIENDS = "user-session-updated-friends";
        public const string UPDATED_MAIL = "user-session-updated-mail";
        public const string UPDATED_ANIMAL = "user-session-updated-animal";
        public const string UPDATED_ANIMAL_CATALOG = "user-session-updated-animal-catalog";
        public const string PROFILE = "user-profile";
        public const string REGISTER = "user-register";
        public const string UPDATED_INVENTORY_ANIMALS = "user-session-updated-inventory-animals";
        public const string UPDATED_INVENTORY_TOKENS = "user-session-updated-inventory-tokens";
        public const string UPDATED_INVENTORY_RESOURCES = "user-session-updated-inventory-resources";
    }

    public static class Rendering
    {
        public const string RENDER_REALTIME = "rendering-render-realtime";
        public const string RENDER_STILL = "rendering-render-still";
        public const string RENDER_STOP = "rendering-render-stop";
        public const string RENDER_PAUSE = "rendering-render-pause";
        public const string RENDER_PAUSE_TOGGLE = "rendering-render-pause-toggle";
    }

    /// <summary>
    /// The strings of this group start in three ways, "seven-", "seasonal-" and "daily-", so no
    /// single prefix finds them all.
    /// </summary>
    public static class Daily
    {
        public const string SEVEN_DAILY_CLAIM = "seven-daily-claim";
        public const string SEASONAL_DAILY_CLAIM = "seasonal-daily-claim";
        public const string AVAILABLE_CLAIM = "seasonal-available-claim";
        public const string SET_CLAIMABLE = "daily-scroll-to";
    }

    public static class Core
    {
        /// <summary>
        /// Game has a CAMERA_LOADED as well, with the string "game-camera-loaded". A handler on one
        /// does not hear the other, so check which group a caller means before merging or moving
        /// camera names.
        /// </summary>
        public const string CAMERA_LOADED = "core-camera-loaded";
        public const string CAMERA_GET = "core-camera-get";
    }

    [ConstantsEnumerator]
    public static class Lobby
    {
        public const string BACK = "lobby-click-back";
        public const string HOME = "lobby-home";
        public const string QUEUE = "lobby-queue-info";
        public const string SIDEBAR = "lobby-sidebar";
        public const string OPEN = "lobby-open";
        public const string CLOSE = "lobby-close";
        public const string NOTIFY_NEWS = "lobby-notify-news";
        public const string DAILY_LOGIN_LOBBY = "lobby-daily-login-lobby-open";
    }

    public static class TrophyRoad
    {
        public const string IS_ANIMAL_IN_TROPHY_ROAD = "trophy-road-is-animal-in-trophy-road";
        public const string STATUS = "trophy-road-status";
        public const string CALCULATE_STATUS = "trophy-road-calculate-status";
        public const string GET_LEAGUE = "trophy-road-get-league";
        public const string GET_LEAGUE_AT_PROGRESS = "trophy-road-get-league-at-progress";
        public const string CLAIM = "trophy-road-claim";
        public const string OPEN_AT_POSITION = "trophy-road-open-pos";
        public const string DATA_UPDATED = "trophy-road-data-updated";
    }

    /// <summary>
    /// LOADED also occurs in Game, Audio and MapMaker, and the class name in front keeps the keys
    /// apart, as in "Lua/LOADED" and "Game/LOADED". Generate assigns by key, so with two equal keys
    /// the later constant would silently replace the earlier one in the index.
    /// </summary>
    [ConstantsEnumerator]
    public static class Lua
    {
        public const string LOADED = "lua-loaded";
    }

    [ConstantsEnumerator]
    public static class Discord
    {
        public const string SET_ACTIVITY = "discord-set-activity";
    }

    [ConstantsEnumerator]
    public static class Game
    {
        public const string LOADED = "game-loaded";
        public const string CAMERA_ANIMATION = "game-camera-animation";
        public const string CAMERA_STAGE_ANIMATION = "game-camera-stage-animation";
        public const string DISCONNECTED = "game-disconnected";
        public const string CAMERA_OFFSET = "game-camera-offset-change";
        public const string CAMERA_OFFSET_GET = "game-camera-offset-get";
        public const string CAMERA_SHAKE = "game-camera-add-effect-shake";
        public const string CAMERA_FOLLOW = "game-camera-follow";
        public const string CAMERA_TOGGLE_UI = "game-camera-toggle-ui";
        public const string CAMERA_FOV = "game-camera-fov";
        public const string CAMERA_CONTROLS = "game-camera-get-controls";
        public const string START_STATE = "game-start-state";
        public const string CONNECT = "game-connect";
        /// <summary>
        /// The index sorts by constant name, so "Game/GET_CAMERA" is listed after the
        /// "Game/CAMERA_" keys, apart from them, although its string shares their "game-camera-"
        /// start.
        /// </summary>
        public const string GET_CAMERA = "game-camera-get";
        public const string GET_CAMERA_FORWARD = "game-camera-get-forward";
        public const string CAMERA_LOADED = "game-camera-loaded";
        public const string GET_ROOT_TRANSFORM = "game-root-transform";
        public const string GET_LOGIC_TRANSFORM = "game-logic-transform";
        public const string MATCH_RESULT = "match-result";
        public const string MOVE_CAMERA_TARGET = "move-camera-target";
        public const string SET_CAMERA_TARGET = "set-camera-target";
        public const string PLAYER_LANDING = "player-landing";
        public const string OVER = "game-over";
        public const string EXIT_GAME = "game-exit";
        public const string RESULT = "game-over-result-data";
        public const string PRELOAD_GAME_OVER_PLAYER = "game-over-player_preload";
        public const string SP_GAME_START = "single-player-game-start";
        public const string FORCE_GAME_OVER = "force-game-over";
        public const string CAMERA_SET_EXTERNAL_CONTROL = "game-camera-set-external-control";
        public const string CONTEXT_PARAMETERS = "game-context-start-parameters";
    }

    public static class Reward
    {
        public const string SHOW = "reward-show";
        public const string SHOW_SPINNER = "reward-show-spinner";
        public const string PRESHOW = "reward-preshow";
        public const string SKIP = "reward-skip";
        public const string GET = "reward-get";
        public const string SHOW_UPSELL = "reward-show-upsell";
    }

    public static class Settings
    {
        public const string SELECTION_POPUP = "settings-selection-popup";
        public const string SELECTION_POPUP_LOADING = "settings-selection-popup-loading";
    }

    /// <summary>
    /// Marking this group would add 21 keys starting with "Shop/" to the index, between the Party
    /// and the Steam ones. "Steam/TICKET" and all keys behind it would move by 21 positions; the
    /// events themselves would not change.
    /// </summary>
    public static class Shop
    {
        public const string OPEN = "shop-open";
        public const string OPEN_IF_CLOSED = "shop-open-if-closed";
        public const string BUY = "shop-buy";
        public const string POPUP = "shop-popup";
        public const string SPECIAL_OFFER_POPUP = "shop-popup-special-offer";
        public const string ZEPHOR_BOX_POPUP = "shop-zephor-box-popup";
        public const string POPUP_MEGA_OFFER = "shop-popup-mega-offer";
        public const string SET_SECTION = "shop-set-section";
        public const string TOGGLE_RAZUD_BUCKS = "shop-toggle-dadev-ozoru";
        public const string SHOW_RAZUD_BUCKS = "shop-show-dadev-ozoru";
        public const string SET_COIN_SECTION = "shop-set-coin-section";
        public const string SET_GEM_SECTION = "shop-set-gem-section";
        public const string SET_CHEST_SECTION = "shop-set-box-section";
        public const string STATUS = "shop-status";
        public const string REPORT_STATUS = "shop-report-status";
        public const string OPEN_BOX_POPUP = "shop-open-box-popup";
        public const string SET_SPINNER_SECTION = "shop-set-spinner-section";
        public const string SET_DAILY_DEALS_SECTION = "shop-set-daily-deals-section";
        public const string PRODUCT_CLICKED = "shop-product-clicked";
        public const string SPECIAL_OFFER_CLICKED = "shop-special-offer-clicked";
        public const string DESCRIPTION_REQUEST = "shop-description-request";
    }

    public static class CreatorCode
    {
        public const string ENTER = "creator-code-enter";
    }

    [ConstantsEnumerator]
    public static class Steam
    {
        public const string TICKET = "steam-ticket";
    }

    [ConstantsEnumerator]
    public static class LobbyConnection
    {
        public const string OPENED = "lobby-connection-opened";
        public const string CLOSED = "lobby-connection-closed";
        /// <summary>
        /// The string ends in "connect", not "open". Lobby.OPEN, with "lobby-open", is a separate
        /// event, and so is OPENED above.
        /// </summary>
        public const string OPEN = "lobby-connection-connect";
        public const string SEND = "lobby-connection-send";
        public const string DISPLAY_CHOICE_DIALOG = "lobby-connection-closed-display-choice-dialog";
        public const string LAST_AUTH_METHOD = "lobby-connection-last-auth-method";
    }

    public static class Loading
    {
        /// <summary>
        /// A handler added after a delivery waits for the next one, so a plain subscriber that
        /// comes late misses this event. The bus marks the name as published, which lets a
        /// persistent subscriber be served at once.
        /// </summary>
        public const string FINISHED = "loading-screen-finished";
    }

    public static class ExperiencePicker
    {
        public const string PICKED_ANIMAL = "experience-picked";
        public const string PICK = "experience-pick";
    }

    [ConstantsEnumerator]
    public static class Audio
    {
        public const string GET_LISTENER = "audio-get-listener";
        public const string LOADED = "audio-loaded";
        public const string PLAY_SFX = "audio-play-sfx";
        public const string STOP_SFX = "audio-stop-sfx";
        public const string STOP = "audio-stop";
        /// <summary>
        /// A name does not fix the type of its value, so both sides have to agree on it. Deliveries
        /// match the exact type without conversion: if the handlers take a float, publishing an int
        /// runs none of them and throws.
        /// </summary>
        public const string SET_PITCH = "audio-set-pitch";
        public const string SET_SFX_VOL = "audio-set-sfx-vol";
        public const string SET_BGM_VOL = "audio-set-bgm-vol";
    }

    /// <summary>
    /// The marker covers this class alone. A class nested inside it would need its own marker, and
    /// its keys would carry the whole path, as in "EventConstants/Party/Inner/NAME", because only
    /// direct children of EventConstants drop the outer name.
    /// </summary>
    [ConstantsEnumerator]
    public static class Party
    {
        public const string CREATE = "party-create";
        public const string PRE_LEAVE = "party-pre-leave";
        public const string LEAVE = "party-leave";
        public const string KICK = "party-kick";
        public const string SET_LEADER = "party-leader";
        public const string INVITE = "party-invite";
        public const string INVITED = "party-invited";
        public const string JOIN = "party-join";
        public const string UPDATE = "party-update";
        public const string PARTY_INVITE_RECEIVED = "party-invite-received";
        public const string PARTY_INVITE_ACCEPT_RESPONSE = "party-invite-accept-response";
        public const string PARTY_INVITE_DECLINE_RESPONSE = "party-invite-decline-response";
        public const string TEAM_SLOT_CLICK = "party-slot-click";
        /// <summary>
        /// JOIN, LEAVE and INVITE each have a counterpart with NET_ in front, and the strings
        /// differ by "net-": "party-join" and "party-net-join". The bus does not forward one to the
        /// other; code that needs both must subscribe to both.
        /// </summary>
        public const string NET_NEW_PARTY = "party-net-new-party";
        public const string NET_JOIN = "party-net-join";
        public const string NET_LEAVE = "party-net-leave";
        public const string NET_INVITE = "party-net-invite";
        public const string NET_REQUEST_JOIN = "party-net-request-join";
        public const string NET_LEADER = "party-net-leader";
        public const string NET_MEMBER_UPDATE = "party-net-member-update";
        public const string NET_MEMBER_READY = "party-net-member-ready";
        public const string FINDER_STATE_UPDATE = "party-finder-joined";
        public const string ON_INVITE_POPUP = "party-on-invite-popup";
        public const string GET_LOCAL_NAMEPLATE = "party-get-local-nameplate";
    }

    [ConstantsEnumerator]
    public static class ContextMenu
    {
        public const string OPEN = "context-menu-open";
        public const string CLOSE = "context-menu-close";
    }

    [ConstantsEnumerator]
    public static class Friend
    {
        public const string GET_SESSION = "friend-session-get-current";
        public const string SEND_REQUEST = "friend-send-request";
        public const string RESPOND_ACCEPT_REQUEST = "friend-respond-accept-request";
        public const string RESPOND_DECLINE_REQUEST = "friend-respond-decline-request";
        public const string REMOVE = "friend-remove";
        public const string ACCEPT_SUGGESTION = "friend-accept-suggestion";
    }

    [ConstantsEnumerator]
    public static class Inventory
    {
        public const string GET_SESSION = "inventory-session-get-current";
        public const string EQUIP = "inventory-request-equip";
        public const string EQUIP_ANIMAL = "inventory-request-equip-animal";
        public const string UPDATE_SERVER = "inventory-update-server";
        public const string FOCUS_TAB = "inventory-focus-tab";
        public const string FOCUS_ANIMAL_TAB = "inventory-focus-animal-tab";
    }

    /// <summary>
    /// These keys end the sorted list of the groups here. A public constant placed straight in
    /// EventConstants would get a key without a slash, and such keys sort behind those with one, so
    /// even a constant named A would follow "ZephorPass/UPGRADED".
    /// </summary>
    [ConstantsEnumerator]
    public static class ZephorPass
    {
        public const string CLAIM = "zephorpass-claim";
        public const string CLAIM_END_REWARD = "zephorpass-claim-end-reward";
        public const string POPUP_BUY_CURRENT = "zephorpass-popup-buy-current";
        public const string SWITCH_SEASON = "zephorpass-switch-season";
        public const string CURRENT = "zephorpass-current";
        public const string UPGRADE = "zephorpass-upgrade";
        public const string STATUS = "zephorpass-status";
        public const string GET_CURRENT_STATUS = "zephorpass-get-current-status";
        public const string INITIALIZED = "zephorpass-initialized";
        public const string UPDATE = "zephorpass-update";
        public const string UPGRADED = "zephorpass-upgraded";
        public const string BUY_VIEW = "zephorpass-buy-view";
        public const string GET_DATA = "zephorpass-get-data";
        public const string SET_DATA = "zephorpass-set-data";
        public const string IS_ANIMAL_IN_ZEPHOR_PASS = "zephorpass-is-animal-in-zephorpass";
    }

    [ConstantsEnumerator]
    public static class Leaderboard
    {
        public const string REQUEST_RENDER = "leaderboard-request-render";
        public const string REQUEST_LEADERBOARD = "request-leaderboard";
        public const string SELECT_ELEMENT = "leaderboard-select-element";
    }

    /// <summary>
    /// Within EventConstants the simple name Camera means this class. A "using static" of
    /// EventConstants brings it into scope elsewhere too, where it can clash with another imported
    /// type called Camera; writing EventConstants.Camera avoids that.
    /// </summary>
    public static class Camera
    {
        public const string NEW_CAMERA = "camera-new";
    }

    /// <summary>
    /// The key prefix is the full class name, so BAN is filed under "ChatConstants/BAN".
    /// GetEvent("Chat/BAN") throws, even though the event strings begin with "chat-".
    /// </summary>
    [ConstantsEnumerator]
    public static class ChatConstants
    {
        public const string SEND_TEXT = "chat-text";
        public const string SEND_EMOJI = "chat-emoji";
        public const string ADDED_MESSAGE = "chat-added-message";
        public const string REMOVED_MESSAGE = "chat-removed-message";
        public const string CLEARED = "chat-remove-cleared";
        public const string BAN = "chat-ban";
        public const string PARTY_LEAVE = "chat-party-leave";
        public const string SET_CHANNEL = "chat-set-channel";
        public const string NOTIFY_UNREAD_MSGS = "chat-notify-unread-msgs";
        public const string ADD_LOCK = "chat-add-lock";
        public const string REMOVE_LOCK = "chat-remove-lock";
    }

    [ConstantsEnumerator]
    public static class MannequinRenderer
    {
        public const string DESTROY_REALTIME = "mannequin-renderer-destroy-realtime";
        public const string REQUEST_REALTIME = "mannequin-renderer-request-realtime";
        public const string REQUEST_STILL = "mannequin-renderer-request-still";
        public const string ROTATE_REALTIME = "mannequin-renderer-rotate-realtime";
        public const string ROTATE_BACK_REALTIME = "mannequin-renderer-rotate-back-realtime";
        public const string RESET_ROTATION_REALTIME = "mannequin-renderer-reset-rotation-realtime";
        public const string RESET_RENDER = "mannequin-renderer-reset-render";
        public const string UPDATE = "mannequin-renderer-update";
        public const string PAUSE = "mannequin-renderer-pause";
    }

    [ConstantsEnumerator]
    public static class Sticker
    {
        public const string GET = "sticker-get";
    }

    [ConstantsEnumerator]
    public static class Cosmetic
    {
        public const string BUY_PART = "cosmetic-buy-part";
        public const string UNSEEN_COUNT = "cosmetic-unseen-count";
    }

    /// <summary>
    /// Six of the seven names here also exist in MannequinRenderer, with strings that differ only
    /// in their first word. A request published under the wrong group compiles and goes to the
    /// other event.
    /// </summary>
    [ConstantsEnumerator]
    public static class CosmeticRenderer
    {
        public const string REQUEST_REALTIME = "cosmetic-renderer-request-realtime";
        public const string ROTATE_REALTIME = "cosmetic-renderer-rotate-realtime";
        public const string RESET_ROTATION_REALTIME = "cosmetic-renderer-reset-rotation-realtime";
        public const string UPDATE = "cosmetic-renderer-update";
        public const string PAUSE = "cosmetic-renderer-pause";
        /// <summary>
        /// Lacks the "renderer" part and so starts like the strings of the Cosmetic group. A new
        /// name there must not take this string, or both would become one event.
        /// </summary>
        public const string SET_UPDATE_REFERENCES = "cosmetic-set-update-references";
        public const string ROTATE_BACK_REALTIME = "cosmetic-renderer-rotate-back-realtime";
    }

    /// <summary>
    /// Unlike the other groups this is not a static class, so the compiler would accept an instance
    /// field here. A public one would make Generate throw, since it reads field values without an
    /// object. Keep to constants.
    /// </summary>
    [ConstantsEnumerator]
    public class CustomGame
    {
        public const string CREATE = "custom-game-create";
        public const string JOIN = "custom-game-join";
        public const string SELECT_MAP = "custom-game-select-map";
        public const string SELECT_GAMEMODE = "custom-game-select-gamemode";
    }

    [ConstantsEnumerator]
    public static class MapMaker
    {
        public const string EXIT = "map-maker-exit";
        public const string SAVE = "map-maker-save";
        /// <summary>
        /// Separate from ON_UNDO, whose string is "map-maker-on-undo". The bus does not raise the
        /// second by itself after the first; some code has to publish it. REDO and ON_REDO, and
        /// CLEAR and ON_CLEAR, are split in the same way.
        /// </summary>
        public const string UNDO = "map-maker-undo";
        public const string REDO = "map-maker-redo";
        public const string LOAD = "map-maker-load";
        public const string CLEAR = "map-maker-clear";
        public const string DELETE = "map-maker-delete";
        public const string LOADED = "map-maker-loaded";
        public const string CREATE = "map-maker-create";
        public const string ON_UNDO = "map-maker-on-undo";
        public const string UPDATED = "map-maker-updated";
        public const string ON_REDO = "map-maker-on-redo";
        public const string ON_POPUP = "map-maker-on-popup";
        public const string ON_CLEAR = "map-maker-on-clear";
        public const string SET_OBJECT = "map-maker-add-object";
        public const string SET_MIRROR = "map-maker-set-mirror";
        public const string SET_OBJECTS = "map-maker-add-objects";
        public const string SELECT_MAP = "map-maker-set-gamemode";
        public const string CHANGE_NAME = "map-maker-change-name";
        public const string ATTEMPT_EXIT = "map-maker-attempt-exit";
        public const string SET_GAMEMODE = "map-maker-set-gamemode";
        public const string INFO_UPDATED = "map-maker-info-updated";
        public const string GET_OBJECT_AT = "map-maker-get-object-at";
        public const string DONE_PAINTING = "map-maker-done-painting";
        public const string ROTATE_OBJECT = "map-maker-rotate-object";
        /// <summary>
        /// This string starts with "map-" only, like those of the Map group. Map must not get a
        /// name with the same string, or handlers of both would answer to one event.
        /// </summary>
        public const string RESOURCES_LOADED = "map-resources-loaded";
        public const string SET_SHOULD_SAVE = "map-maker-should-save";
        public const string SET_HIDE_UI = "map-maker-set-hide-ui";
        public const string SET_TOPDOWN = "map-maker-set-topdown";
        public const string GET_CURRENT_DATA = "map-maker-get-current-map";
        public const string GET_OBJECT_COUNT = "map-maker-get-object-count";
        public const string UNDO_REDO_UPDATED = "map-maker-undo-redo-updated";
        public const string CHECK_REQUIREMENT = "map-maker-check-requirement";
        public const string SET_CURRENT_OBJECT = "map-maker-set-current-object";
        public const string CAMERA_INITIALIZED = "map-maker-camera-initialized";
        public const string LOAD_LOCAL_MAP = "map-maker-load-local-map";
    }

    public static class TutorialPointer
    {
        public const string POINTER_ON = "tutorial-pointer-on";
        public const string POINTER_OFF = "tutorial-pointer-off";
    }

    /// <summary>
    /// On and off are two names, and the bus keeps a last value and a published mark for each.
    /// Publishing FOCUS_OFF does not clear what FOCUS_ON left behind, so the current state cannot
    /// be read from one name alone.
    /// </summary>
    public static class Focus
    {
        public const string FOCUS_ON = "focus-on";
        public const string FOCUS_OFF = "focus-off";
        public const string CLEAR_FOCUS = "focus-clear";
    }

    /// <summary>
    /// A constant in a marked group needs a string that is not blank. The index puts blank values
    /// first and, among them, keys with a slash ahead of those without, so a blank one here would
    /// stand before "None" and take position 0, which GetEventIndex also returns when it finds
    /// nothing.
    /// </summary>
    [ConstantsEnumerator]
    public static class Loadout
    {
        public const string UPDATED = "loadout-updated";
        public const string EMOJI_UPDATED = "loadout-emoji-updated";
        public const string EMOJI_PICKER = "loadout-emoji-picker";
    }
}

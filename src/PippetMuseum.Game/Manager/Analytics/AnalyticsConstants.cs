/*
 * Gathers analytics event names as compile-time constants, with no logic or state. The value is
 * what identifies an event in the collected data: changing it starts a separate series, while
 * renaming the constant leaves the data alone. Constants are copied into the code that uses them,
 * so an assembly built against an old value keeps it until it is rebuilt. Several identifiers
 * differ from their text, so search for both when tracing an event.
 */
namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>
/// The base names of every analytics event. An event goes out as its base name alone or with complements
/// appended by the emitter's name rule; a few names are kept for dashboards although nothing emits them.
/// </summary>
public static class AnalyticsConstants
{
    /// <summary>
    /// The spelling of the value is part of the event's identity, so correcting it would split the
    /// counts between two names.
    /// </summary>
    public const string ALLDATARESETED = "all_data_reseted";
    /// <summary>
    /// Differs from ANSWERCORRECT: this value is the bare word "correct", that one is
    /// "correct_answer". The two wrong-answer constants differ in the same way.
    /// </summary>
    public const string ANSWERCATEGORYCORRECT = "correct";
    public const string ANSWERCATEGORYWRONG = "wrong";
    public const string ANSWERCORRECT = "correct_answer";
    public const string ANSWERWRONG = "wrong_answer";
    public const string BOOTSTRAPCOMPLETED = "bootstrap_completed";
    public const string CURRENCYOPERATION = "currency_operation";
    public const string CURRENCYSPENT = "currency_spent";
    public const string DAILYQUESTCOLLECTED = "daily_quest_collected";
    public const string DATABASEUPDATED = "database_updated";
    /// <summary>
    /// Shortened in the value, so a search for "dynamic" in the collected data won't find it.
    /// </summary>
    public const string DYNAMICPROPERTYUPDATED = "dprop_updated";
    public const string FILEREADFAILED = "file_read_failed";
    public const string FILESAVEFAILED = "file_save_failed";
    public const string DAILYQUESTCOMPLETED = "daily_quest_completed";
    public const string GAMELOADINGSTART = "game_loading_start";
    public const string GAMELOADINGFAILED = "game_loading_failed";
    public const string GAMELOADINGFINISH = "game_loading_finish";
    public const string GAMEQUIT = "game_quit";
    public const string INTERSTITIALAD = "interstitial_ad_watched";
    public const string ITEMTRACK = "";
    public const string ITEMPLACED = "item_placed";
    public const string ITEMPURCHASED = "item_purchased";
    public const string ITEMREMOVED = "item_removed";
    public const string LANGUAGECHANGED = "language_changed";
    public const string LOGINREWARDCOLLECTED = "login_collected";
    /// <summary>
    /// The value doesn't mention a manager, unlike the identifier.
    /// </summary>
    public const string MANAGERINITFAILED = "init_failed";
    public const string NEWDATABASEINITIALIZED = "new_database_initialized";
    /// <summary>
    /// On and off are separate names here, as with sound and vibrations, so the new state can be
    /// read from the name alone.
    /// </summary>
    public const string NOTIFICATIONSENABLED = "notifications_enabled";
    public const string NOTIFICATIONSDISABLED = "notifications_disabled";
    public const string PLAYERLEVELEDUP = "player_leveled_up";
    public const string POPUPLOAD = "popup_loaded";
    public const string PUSHNOTIFICATION = "push_notification";
    public const string QUESTCOMPLETED = "quest_completed";
    public const string QUESTFAILED = "quest_failed";
    public const string QUESTREWARDSCOLLECTED = "quest_rewards_collected";
    /// <summary>
    /// This and the next two values are short fragments, unlike the full "quest_" names above them.
    /// </summary>
    public const string QUESTSPECIFICCOLLECTED = "coll";
    public const string QUESTSPECIFICCOMPLETED = "compl";
    public const string QUESTSPECIFICFAILED = "fail";
    /// <summary>
    /// RewardedAdsHandler writes this text and the next two as literals, so changing a value here
    /// doesn't change what it emits; both places must be edited together.
    /// </summary>
    public const string REWARDEDADCOMPLETED = "rewarded_ad_completed";
    public const string REWARDEADOPENED = "rewarded_ad_opened";
    public const string REWARDEADFAILED = "rewarded_ad_failed";
    public const string ROOMCREATED = "room_created";
    public const string ROOMUPDATED = "room_updated";
    /// <summary>
    /// The value puts the words in another order than the identifier does.
    /// </summary>
    public const string RESTOREDEFAULTROOM = "default_room_restored";
    public const string SPLASHARTLOADED = "splash_art_loaded";
    public const string SOUNDMUTED = "sound_muted";
    public const string SOUNDUNMUTED = "sound_unmuted";
    public const string STARTUPINITIALIZED = "startup_initialized";
    public const string STARTUPFAILED = "startup_failed";
    public const string STARTUPCOMPLETED = "startup_completed";
    public const string PIPPETMAXTOUCHACTION = "pippet_max_touch_action";
    public const string PIPPETRANDOMDIALOG = "pippet_random_dialog";
    public const string PIPPETTOUCHED = "pippet_touched";
    public const string TIMEDCURRENCYEARNED = "timed_currency_earned";
    public const string TRIVIAANSWERED = "trivia_answered";
    /// <summary>
    /// The value says only "trivia_end", without the category; the end of a session has its own
    /// name, "trivia_session_end". The two start names follow the same pattern.
    /// </summary>
    public const string TRIVIACATEGORYEND = "trivia_end";
    public const string TRIVIACATEGORYSTART = "trivia_start";
    /// <summary>
    /// Not interchangeable with TRIVIATIMEOUT, whose value carries the "trivia_" prefix.
    /// </summary>
    public const string TRIVIACATEGORYTIMEOUT = "timeout";
    public const string TRIVIAREWARDCOLLECTED = "trivia_reward_collected";
    public const string TRIVIASESSIONEND = "trivia_session_end";
    public const string TRIVIASESSIONSTART = "trivia_session_start";
    public const string TRIVIATIMEOUT = "trivia_timeout";
    public const string TUTORIALSTART = "tutorial_start";
    public const string TUTORIALCOMPLETED = "tutorial_completed";
    public const string VIBRATIONSENABLED = "vibrations_enabled";
    public const string VIBRATIONSDISABLED = "vibrations_disabled";
}

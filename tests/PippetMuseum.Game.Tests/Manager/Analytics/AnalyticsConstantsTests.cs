/*
 * Pins the analytics vocabulary by comparing a hand-kept table with the constants that reflection
 * finds in AnalyticsConstants. The comparison covers names and values in both directions, so
 * adding, removing, renaming or respelling a constant fails the test until the table is changed to
 * match. Some values are only the start of a sent name: init_failed, for instance, is sent as
 * init_failed_adsmanager when that manager fails.
 */
using System.Reflection;
using PippetMuseum.Game.Manager.Analytics;

namespace PippetMuseum.Game.Tests.Manager.Analytics;

/// <summary>
/// Entries in the table may stand in any order, since both sides are sorted before they are
/// compared. A key entered twice raises no error, because the indexer form of the initializer lets
/// the later value replace the earlier one.
/// </summary>
public sealed class AnalyticsConstantsTests
{
    // Dashboards count these names: a changed letter splits an event's history in two.
    private static readonly Dictionary<string, string> s_table = new()
    {
        ["ALLDATARESETED"] = "all_data_reseted",
        ["ANSWERCATEGORYCORRECT"] = "correct",
        ["ANSWERCATEGORYWRONG"] = "wrong",
        ["ANSWERCORRECT"] = "correct_answer",
        ["ANSWERWRONG"] = "wrong_answer",
        ["BOOTSTRAPCOMPLETED"] = "bootstrap_completed",
        ["CURRENCYOPERATION"] = "currency_operation",
        ["CURRENCYSPENT"] = "currency_spent",
        ["DAILYQUESTCOLLECTED"] = "daily_quest_collected",
        ["DATABASEUPDATED"] = "database_updated",
        ["DYNAMICPROPERTYUPDATED"] = "dprop_updated",
        ["FILEREADFAILED"] = "file_read_failed",
        ["FILESAVEFAILED"] = "file_save_failed",
        ["DAILYQUESTCOMPLETED"] = "daily_quest_completed",
        ["GAMELOADINGSTART"] = "game_loading_start",
        ["GAMELOADINGFAILED"] = "game_loading_failed",
        ["GAMELOADINGFINISH"] = "game_loading_finish",
        ["GAMEQUIT"] = "game_quit",
        ["INTERSTITIALAD"] = "interstitial_ad_watched",
        ["ITEMTRACK"] = "",
        ["ITEMPLACED"] = "item_placed",
        ["ITEMPURCHASED"] = "item_purchased",
        ["ITEMREMOVED"] = "item_removed",
        ["LANGUAGECHANGED"] = "language_changed",
        ["LOGINREWARDCOLLECTED"] = "login_collected",
        ["MANAGERINITFAILED"] = "init_failed",
        ["NEWDATABASEINITIALIZED"] = "new_database_initialized",
        ["NOTIFICATIONSENABLED"] = "notifications_enabled",
        ["NOTIFICATIONSDISABLED"] = "notifications_disabled",
        ["PLAYERLEVELEDUP"] = "player_leveled_up",
        ["POPUPLOAD"] = "popup_loaded",
        ["PUSHNOTIFICATION"] = "push_notification",
        ["QUESTCOMPLETED"] = "quest_completed",
        ["QUESTFAILED"] = "quest_failed",
        ["QUESTREWARDSCOLLECTED"] = "quest_rewards_collected",
        ["QUESTSPECIFICCOLLECTED"] = "coll",
        ["QUESTSPECIFICCOMPLETED"] = "compl",
        ["QUESTSPECIFICFAILED"] = "fail",
        ["REWARDEDADCOMPLETED"] = "rewarded_ad_completed",
        ["REWARDEADOPENED"] = "rewarded_ad_opened",
        ["REWARDEADFAILED"] = "rewarded_ad_failed",
        ["ROOMCREATED"] = "room_created",
        ["ROOMUPDATED"] = "room_updated",
        ["RESTOREDEFAULTROOM"] = "default_room_restored",
        ["SPLASHARTLOADED"] = "splash_art_loaded",
        ["SOUNDMUTED"] = "sound_muted",
        ["SOUNDUNMUTED"] = "sound_unmuted",
        ["STARTUPINITIALIZED"] = "startup_initialized",
        ["STARTUPFAILED"] = "startup_failed",
        ["STARTUPCOMPLETED"] = "startup_completed",
        ["PIPPETMAXTOUCHACTION"] = "pippet_max_touch_action",
        ["PIPPETRANDOMDIALOG"] = "pippet_random_dialog",
        ["PIPPETTOUCHED"] = "pippet_touched",
        ["TIMEDCURRENCYEARNED"] = "timed_currency_earned",
        ["TRIVIAANSWERED"] = "trivia_answered",
        ["TRIVIACATEGORYEND"] = "trivia_end",
        ["TRIVIACATEGORYSTART"] = "trivia_start",
        ["TRIVIACATEGORYTIMEOUT"] = "timeout",
        ["TRIVIAREWARDCOLLECTED"] = "trivia_reward_collected",
        ["TRIVIASESSIONEND"] = "trivia_session_end",
        ["TRIVIASESSIONSTART"] = "trivia_session_start",
        ["TRIVIATIMEOUT"] = "trivia_timeout",
        ["TUTORIALSTART"] = "tutorial_start",
        ["TUTORIALCOMPLETED"] = "tutorial_completed",
        ["VIBRATIONSENABLED"] = "vibrations_enabled",
        ["VIBRATIONSDISABLED"] = "vibrations_disabled",
    };

    /// <summary>
    /// Changing room_created to room_create in the constants fails here although the code still
    /// compiles, and so does a new constant with no entry in the table.
    /// </summary>
    [Fact]
    public void Every_name_of_the_vocabulary_is_spelt_as_dashboards_know_it_and_there_are_no_others()
    {
        // Constants count as static fields, and IsLiteral drops static readonly ones. Non-public
        // constants are not found, so they stay outside the check. The cast requires each public
        // constant to be a string; one of another type would throw here instead of failing the
        // comparison.
        var constants = typeof(AnalyticsConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

        // Dictionaries promise no enumeration order, so both sides are sorted by key and then
        // compared pair by pair. One missing constant shifts the pairs after it, so the first
        // difference reported points to the place to look.
        Assert.Equal(s_table.OrderBy(p => p.Key), constants.OrderBy(p => p.Key));
    }
}

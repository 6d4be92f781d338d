/*
 * Checks that the question bank follows the chosen language from the next start on. A temporary
 * overlay folder supplies a bank for Spanish alone, and the game is started in English, then
 * French, then Spanish, comparing the total number of questions each time. Each restart is needed
 * because the bank is read during startup.
 */
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Tests.Trivias;

namespace PippetMuseum.Game.Tests.Manager.Questions;

public sealed class QuestionBankLanguageTests : IDisposable
{
    private readonly string _overlay = Directory.CreateTempSubdirectory("pippet-overlay-").FullName;

    [Fact]
    public void A_bank_file_of_the_chosen_language_is_read_at_the_next_start_and_the_others_keep_the_english_bank()
    {
        Directory.CreateDirectory(Path.Combine(_overlay, "Data"));
        File.WriteAllText(Path.Combine(_overlay, "Data", "questions.es.json"), TriviaGame.Bank);
        var first = GameHarness.Boot(contentOverlay: _overlay);
        first.RunUntilStartupEnded();
        var english = QuestionCount();

        SettingsManager.Instance!.ChangeLanguage(GameLanguage.French);
        using (var french = first.Restart(GameHarness.DefaultStart))
        {
            french.RunUntilStartupEnded();
            // The overlay has no French file, so the count must equal that of the English bank.
            Assert.Equal(english, QuestionCount());
            SettingsManager.Instance!.ChangeLanguage(GameLanguage.Spanish);
            using var spanish = french.Restart(GameHarness.DefaultStart);
            spanish.RunUntilStartupEnded();
            Assert.Contains("Spanish", spanish.ReadSave()["SettingsManager"]);
            Assert.Equal(17, QuestionCount());
            // Guards the check above: if the English bank also held 17 questions, that count would
            // not show which bank was read.
            Assert.NotEqual(english, QuestionCount());
        }
    }

    /// <summary>
    /// Reads the static Instance, so the result belongs to the game started last.
    /// </summary>
    private static int QuestionCount() => QuestionManager.Instance!.QuestionsByCategoryCount.Values.Sum();

    public void Dispose() => Directory.Delete(_overlay, recursive: true);
}

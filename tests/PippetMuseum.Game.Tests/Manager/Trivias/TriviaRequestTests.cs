/*
 * Checks that TriviaManager passes custom trivias and timer requests on as events, by following
 * one list of heard calls through three phases: before subscribing, while subscribed and after
 * unsubscribing.
 */
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Trivias;

namespace PippetMuseum.Game.Tests.Manager.Trivias;

public class TriviaRequestTests
{
    [Fact]
    public void Custom_trivias_and_timer_requests_reach_only_a_listening_screen()
    {
        using var game = TriviaTestWorld.Start();
        var manager = game.Manager<TriviaManager>();
        // The session is built by hand with the category None, which ConstructTrivia refuses, so
        // custom trivias do not depend on that check.
        var session = new TriviaSession(new Trivia(new(QuestionCategory.None, QuestionDifficulty.SuperEasy, 3, ""), [], [], true, true));
        var heard = new List<string>();
        void Started(TriviaSession started) => heard.Add("start " + started.Trivia.Difficulty);
        void Paused() => heard.Add("pause");
        void Resumed() => heard.Add("resume");

        manager.StartCustomTrivia(session);
        manager.PauseTimer();
        manager.ResumeTimer();
        // Requests without a listener must not throw. They aren't kept for later either: after
        // subscribing, the list holds just the three new calls.
        Assert.Empty(heard);

        manager.OnStartCustomTrivia += Started;
        manager.OnPauseTimer += Paused;
        manager.OnResumeTimer += Resumed;
        manager.StartCustomTrivia(session);
        manager.PauseTimer();
        manager.ResumeTimer();
        Assert.Equal(["start SuperEasy", "pause", "resume"], heard);

        manager.OnStartCustomTrivia -= Started;
        manager.OnPauseTimer -= Paused;
        manager.OnResumeTimer -= Resumed;
        manager.StartCustomTrivia(session);
        manager.PauseTimer();
        Assert.Equal(3, heard.Count);
    }
}

/*
 * Registers stand-alone popup templates so a headless game can open a trivia's popups without
 * authored layouts. Register pairs a component type with a popup type and a wiring step; Add turns
 * each pair into a factory that builds a node, attaches the component and fills its button and
 * label fields with new child widgets.
 */
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Tests.Trivias;

/// <summary>Bare templates of the popups a trivia shows: the components with their buttons and labels, no layout.</summary>
internal static class TriviaPopUpTemplates
{
    public static void Register(GameWorld world)
    {
        Add<ComplexPopUpPages>(world, PopUpTypes.ComplexPopUpPages, (p, n) => { p.Title = Label(n); p.MainDescription = Label(n); p.NextButton = Button(n); });
        Add<SimplePopUpConfirmTrivia>(world, PopUpTypes.SimplePopUpConfirmTrivia, (p, n) => { p.CategoryText = Label(n); p.ConfirmButtonText = Label(n); p.NextButton = Button(n); });
        Add<SimplePopUpAD>(world, PopUpTypes.SimplePopUpAD, (p, n) => { p.MainDescription = Label(n); p.WatchButton = Button(n); p.BackButton = Button(n); });
        // The template is stored under the enum's name, which here differs from the component's
        // class name, as it does for the fail popup below.
        Add<SimpleMessagePopUp>(world, PopUpTypes.SimplePopUpMessage, (p, n) => { p.Title = Label(n); p.Description = Label(n); p.CloseButton = Button(n); });
        Add<SimplePopUpConfirmExit>(world, PopUpTypes.SimplePopUpConfirmExit, (p, n) => { p.ConfirmButton = Button(n); p.AbortButton = Button(n); });
        Add<ComplexPopUpReward>(world, PopUpTypes.ComplexPopUpReward, (p, n) => { p.CollectButton = Button(n); p.DoubleRewardButton = Button(n); });
        Add<SimpleFailTriviaPopUp>(world, PopUpTypes.SimplePopUpFailTrivia, (p, n) => { p.ConfirmButton = Button(n); p.RecoveryAdButton = Button(n); });
    }

    /// <summary>
    /// The node is created inside the factory, so each run yields a separate popup with its own
    /// widgets. The component is attached before the wiring runs, so its fields are still unset at
    /// that moment.
    /// </summary>
    private static void Add<T>(GameWorld world, PopUpTypes type, Action<T, Node> wire) where T : Component, new() =>
        world.Assets.RegisterTemplate(type.ToString(), () =>
        {
            var node = new Node(type.ToString());
            wire(node.AddComponent<T>(), node);
            return node;
        });

    private static Label Label(Node parent) => parent.CreateChild("Label").AddComponent<Label>();

    private static TavelinButton Button(Node parent) => parent.CreateChild("Button").AddComponent<TavelinButton>();
}

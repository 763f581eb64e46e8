/*
 * Checks that the content check and the running game agree on which scope is above which and on
 * what it offers. The theory builds a small project around one scene text, runs the check without
 * starting a game, and compares the whole list of findings. The other test registers a service
 * from the host, then runs both the check and the game. Shelf is the scope whose offer the content
 * decides, through its list of assets.
 */
using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Shell;
using Game.UI;

namespace Dustroad.Tests.Shell;

/// <summary>The content check finds the scope above each as the running game does, and sees what the run has.</summary>
public sealed class ScopeCheckTests
{
    /// <summary>
    /// UIScope brings this need with it, so the finding points at the place of the UIScope in its
    /// prefab.
    /// </summary>
    private const string Unserved = "ModalsManager needs ModalsConfig, which no listed asset or component gives";

    /// <summary>
    /// An empty expected text means no finding at all. A position is file, line and column: in the
    /// second case column 23 is where the !UIScope tag begins. The cases with Host reach
    /// Screen.prefab through templates, in one step as a sub object, or in two through Host.prefab
    /// as a sub scope. In the pair with PerformanceAuditor, a component on a child is offered to
    /// others just when injectableComponents lists it.
    /// </summary>
    [Theory]
    [InlineData("Screen: {components: [!UIScope {parent: Shelf}]}", "")]
    [InlineData(
        "Screen: {components: [!UIScope {parent: AudioManager}]}",
        "Assets/A.scene:1:23: Screen finds no AudioManager to be its parent scope.")]
    [InlineData(
        "Host: {components: [!Shelf {subObjectTemplates: [Assets/Screen.prefab]}]}",
        "Assets/Screen.prefab:1:14: " + Unserved)]
    [InlineData(
        "Host: {components: [!Shelf {subScopeTemplates: [Assets/Host.prefab]}]}",
        "Assets/Screen.prefab:1:14: " + Unserved)]
    [InlineData(
        "Host: {components: [!Shelf {subScopeTemplates: [Assets/Self.prefab]}]}",
        "Assets/Self.prefab:1:1: its instances create more of themselves without end")]
    [InlineData(
        "A: {components: [!Shelf {parent: UIScope}]}\nB: {components: [!UIScope {parent: Shelf}]}",
        "Assets/A.scene:1:18: the scopes above A lead back to it, so none is built")]
    [InlineData(
        "Host: {components: [!Shelf {injectableComponents: [P:PerformanceAuditor]}], children: " +
        "{P: {components: [!PerformanceAuditor {}, !AnalyticalPerformance {}]}}}",
        "")]
    [InlineData(
        "Host: {components: [!Shelf {}], children: {P: {components: [!PerformanceAuditor {}, !AnalyticalPerformance {}]}}}",
        "Assets/A.scene:1:85: AnalyticalPerformance needs PerformanceAuditor, which no listed asset or component gives")]
    [InlineData(
        "Boot: {components: [!GameplayReloader {}]}",
        "Assets/Root.prefab:1:1: GameplayReloader needs the root scope to offer a Loader")]
    public void TheCheckLooksAtEveryScopeUnderTheOneItWouldFindAboveIt(string scene, string expected)
    {
        var content = new TestContent
        {
            [ProjectSettings.Address] = "!ProjectSettings {scenes: [Assets/A.scene], rootScope: Assets/Root.prefab}",
            ["Assets/Root.prefab"] = "components: [!Shelf {assets: [Assets/Modals.asset]}]",
            ["Assets/Modals.asset"] = "!ModalsConfig {}",
            ["Assets/A.scene"] = scene,
            ["Assets/Host.prefab"] = "components: [!Shelf {subObjectTemplates: [Assets/Screen.prefab]}]",
            ["Assets/Screen.prefab"] = "components: [!UIScope {}]",
            ["Assets/Self.prefab"] = "components: [!Shelf {subScopeTemplates: [Assets/Self.prefab]}]",
        };
        // The root offers ModalsConfig by default, so that a UIScope adds no finding to the other
        // cases. It must offer nothing where the missing config is the expected finding.
        if (expected.Contains(Unserved))
            content["Assets/Root.prefab"] = "components: [!Shelf {}]";

        // Joining the findings makes an extra one fail the case as surely as a missing one.
        Assert.Equal(expected, string.Join('\n', new ContentLibrary(content, TestGame.Types).Check()));
    }

    [Fact]
    public void WhatTheHostRegistersIsThereForTheCheckAsForTheRun()
    {
        var content = new TestContent
        {
            [ProjectSettings.Address] = "!ProjectSettings {scenes: [Assets/A.scene], rootScope: Assets/Root.prefab}",
            ["Assets/Root.prefab"] = "components: [!Shelf {}]",
            ["Assets/A.scene"] = "Screen: {components: [!UIScope {}]}",
        };
        // The root Shelf lists no assets, so this instance is the only ModalsConfig that the check
        // and the run can find.
        var config = new ModalsConfig();
        using var game = new TestGame(content, platform: builder => builder.RegisterInstance(config));

        Assert.Empty(game.Library.Check());
        game.Runtime.Start();

        var screen = game.Runtime.Scenes.Find<UIScope>()!;
        // Same instance, not just same type: the screen's scope gets the host's object through the
        // scopes above it.
        Assert.Same(config, screen.Container!.Resolve<ModalsConfig>());
    }

    /// <summary>Offers assets as services.</summary>
    public sealed class Shelf : ScopeBase
    {
        /// <summary>
        /// Filled from the assets list in the content; a Shelf written without one keeps the empty
        /// array and offers no assets.
        /// </summary>
        [Setting] private readonly Asset[] assets = [];

        protected override void Configure(ContainerBuilder builder)
        {
            base.Configure(builder);
            foreach (var asset in assets)
                builder.RegisterAsEverything(asset);
        }
    }
}

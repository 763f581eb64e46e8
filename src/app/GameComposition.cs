using System.Reflection;
using System.Runtime.CompilerServices;
using Dustroad.Desktop.Services;
using Dustroad.Engine.Assets;
using Game.Battle.ECS;
using Game.Battle.Presentation;
using Game.Economy;
using Game.Saves;
using Game.Services;

namespace Dustroad.App;

/// <summary>Puts the game's projects together, for the window and for headless hosts alike.</summary>
public static class GameComposition
{
    private static readonly string[] Projects =
    [
        "Game.Foundation", "Game.Battle.Simulation", "Game.Battle.Frontend", "Game.UI", "Game.Battle.Presentation",
        "Game.Persistence", "Game.Config", "Game.Economy", "Game.Services", "Game.Shell",
    ];

    private static bool isRegistered;

    public static IEnumerable<Assembly> Assemblies => Projects.Select(Assembly.Load);

    /// <summary>
    /// The content read when none is named: the source tree's for a build inside it, else the copy beside the program.
    /// </summary>
    public static string DefaultContent { get; } = SourceContent() ?? Path.Combine(AppContext.BaseDirectory, "Assets");

    public static ContentLibrary OpenContent(string folder) =>
        new(new ContentFolder(folder), new(Assemblies)) { RegisterPlatform = DesktopServices.Register };

    /// <summary>The process-wide registrations, which must precede every engine and scope.</summary>
    public static void Register()
    {
        if (isRegistered)
            return;
        isRegistered = true;
        SerializerBinary.Register();
        SerializerJson.Register();
        StorageLocal.Register();

        BattleFrame.Systems.OfferSimulation().OfferPresentation();

        // These install the number culture and couple the brokers when they are first used, which may be too late.
        Type[] selfRegistering =
        [
            typeof(StatInfo), typeof(FreeBrokerConfig), typeof(StatsBrokerConfig), typeof(CompositeBrokerConfig),
            typeof(AdsBrokerConfig),
        ];
        foreach (var type in selfRegistering)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    private static string? SourceContent()
    {
        var written = Path.Combine(AppContext.BaseDirectory, "source-content.txt");
        var folder = File.Exists(written) ? File.ReadAllText(written).Trim() : null;
        return Directory.Exists(folder) ? folder : null;
    }
}

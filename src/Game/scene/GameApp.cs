using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Starts the game the same way for every host (window, headless, tests): the data folder,
/// the log, the random seed, the scenes, then the game scene. The host then runs frames.
/// </summary>
public static class GameApp
{
    public const int gameSceneIndex = 1;

    /// <summary>The data-folder files a run starts from (the save, the preferences, the ads); logs change nothing in play.</summary>
    public static readonly string[] startFiles = [SaveFile.fileName, PlayerPrefs.fileName, AdsSettings.fileName];

    private static DesignRecords? design;
    private static SoundBank? sounds;

    /// <summary>The design records, read and checked once per program run.</summary>
    public static DesignRecords LoadDesign() => design ??= DesignRecords.Load();

    /// <summary>Forgets the records read so far, so the next use reads content again (tests that edit content).</summary>
    public static void ForgetContent()
    {
        design = null;
        LevelTemplateLoader.ClearCache();
        TutorialHints.Forget();
        FirstAppearances.Forget();
    }

    /// <summary>The game's sounds, synthesised once per program run.</summary>
    public static SoundBank LoadSounds() => sounds ??= SoundBank.Load();

    /// <summary>
    /// Boots on a worker while the host's own start-up work (opening its window, loading what
    /// it draws with) runs on this thread; the two take about as long. Nothing of the host is
    /// touched by the boot, and the frames start only once both are done, so play is the same
    /// whichever finished first. False when that work says the host cannot go on.
    /// </summary>
    public static bool BootBeside(GameOptions options, Func<bool> meanwhile)
    {
        var boot = Task.Run(() => Boot(options));
        bool goOn;
        try { goOn = meanwhile(); }
        finally { ((IAsyncResult)boot).AsyncWaitHandle.WaitOne(); }
        boot.GetAwaiter().GetResult();
        return goOn;
    }

    public static void Boot(GameOptions options)
    {
        PersistentData.SetFolder(options.dataDir);
        if (options.contentRoot != null) Resources.contentRoot = options.contentRoot;
        GameLog.Open(PersistentData.folder);
        int leftovers = AtomicFile.RemoveLeftovers(PersistentData.folder);
        if (leftovers > 0) Debug.Log($"Removed {leftovers} temporary files left by an interrupted save");
        SaveFile.CheckReadable(); // an unreadable save stops here, before the game could start the player over
        Rng.Seed(options.seed);
        Replay.digest ??= StateDigest.Compute;
        Application.isHeadless = options.headless;
        ForgetContent();
        // Synthesis is pure computation on its own data: it runs beside the reading of the records
        // and levels, and is joined before anything is built, so start-up waits for the longer one only.
        var synthesis = sounds == null ? Task.Run(SoundBank.Load) : null;
        // A bad record or level file stops here, before anything is built.
        LevelTemplateLoader.LoadNamed(LoadDesign().gameDesignScriptableObject);
        TutorialHints.Load();
        StartOn(options.level);
        if (synthesis != null) sounds = synthesis.GetAwaiter().GetResult();
        // A bad ads.json stops here too, before anything is built.
        AdsSdk.Configure(AdsSettings.Load(options.adFill, options.adSeconds), AdIdentifiers.Load());
        // And a bad store.json, product catalogue or store file.
        var catalogue = ProductCatalog.Load();
        catalogue.CheckAgainst(LoadDesign().shopBundlesScriptableObject);
        StoreSdk.Configure(StoreSettings.Load(options.storeAnswer), catalogue);
        // And a bad analytics.json.
        AnalyticsIdentifiers.Use(AnalyticsIdentifiers.Load());
        Layers.Register();
        SceneManager.Register(gameSceneIndex, "Game", GameSceneBuilder.Build);
        SceneManager.LoadSceneNow(gameSceneIndex);
        // The outside services report ready after the first scene is up, as they do on a phone.
        PublisherCore.startup.Initialize();
        AdsSdk.startup.Initialize();
    }

    /// <summary>A level asked for by name is read and checked now; a VIP one is played as one.</summary>
    private static void StartOn(string? level)
    {
        DesignerLevel.Reset();
        if (level == null) return;
        LevelTemplateLoader.Load(level);
        DesignerLevel.name = level;
        SaveLoadManager.isVipLevel = Array.IndexOf(LoadDesign().gameDesignScriptableObject.vipGatesLevels, level) >= 0;
    }

    public static void RunFrame(float realDelta, Action? draw = null) => GameLoop.RunFrame(realDelta, draw);

    /// <summary>The window lost focus or the app went to the background (true), or came back (false).</summary>
    public static void Pause(bool paused) => GameLoop.SendApplicationPause(paused);

    /// <summary>Program exit: the surviving managers save as they go.</summary>
    public static void Shutdown()
    {
        GameLoop.Shutdown();
        AnalyticsFile.FlushAll();
        GameLog.Close();
    }
}

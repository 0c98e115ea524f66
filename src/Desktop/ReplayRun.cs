using System.Globalization;
using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Desktop;

/// <summary>
/// The --record and --replay part of either host. A recording keeps the files the run started
/// from, so its replay starts from the same save in a scratch folder of its own; both end with
/// the final state digest on one line, so the two can be compared.
/// </summary>
public static class ReplayRun
{
    /// <summary>Exit code of a replay whose digests left the recording's.</summary>
    public const int exitDiverged = 4;

    private static string? scratchFolder;

    /// <summary>Reads the replay (before any boot); false after one line on stderr when it cannot be played.</summary>
    public static bool Load(HostOptions o)
    {
        if (o.replay == null) return true;
        try { o.replayFile = ReplayFile.Load(o.replay); }
        catch (ReplayFormatException e)
        {
            Console.Error.WriteLine($"{CommandLine.programName}: {e.Message}");
            return false;
        }
        var file = o.replayFile;
        o.seed = file.seed;
        if (file.Option("ads") is { } fill)
        {
            if (!Enum.TryParse<AdFill>(fill, out var parsed)) return Damaged(o.replay);
            o.adFill = parsed;
        }
        if (file.Option("ad-seconds") is { } seconds)
        {
            if (!float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)) return Damaged(o.replay);
            o.adSeconds = parsed;
        }
        if (file.Option("store") is { } answer)
        {
            if (!Enum.TryParse<StoreAnswer>(answer, out var parsed)) return Damaged(o.replay);
            o.storeAnswer = parsed;
        }
        if (!CalendarStart.Load(file, o)) return Damaged(o.replay);
        if (ReplayPlayer.FirstScreen(file) is var (w, h) && !o.windowSizeGiven) (o.windowWidth, o.windowHeight) = (w, h);
        return true;
    }

    private static bool Damaged(string path)
    {
        Console.Error.WriteLine($"{CommandLine.programName}: the replay {path} is damaged (cut short or altered)");
        return false;
    }

    /// <summary>Just before the boot: the replay's start files laid out, or the recording's taken.</summary>
    public static ReplayFile? BeforeBoot(HostOptions o)
    {
        if (o.replayFile != null)
        {
            o.dataDir ??= scratchFolder = Path.Combine(Path.GetTempPath(), $"brawler-run-replay-{Environment.ProcessId}");
            if (scratchFolder != null && Directory.Exists(scratchFolder)) Directory.Delete(scratchFolder, true);
            Directory.CreateDirectory(o.dataDir);
            // Exactly the recorded start: a file the run did not start with must not be there either.
            foreach (var name in GameApp.startFiles)
            {
                var path = Path.Combine(o.dataDir, name);
                if (File.Exists(path)) File.Delete(path);
            }
            foreach (var f in o.replayFile.files)
            {
                if (Array.IndexOf(GameApp.startFiles, f.Key) < 0) continue; // only the game's own files, by their plain names
                File.WriteAllBytes(Path.Combine(o.dataDir, f.Key), f.Value);
            }
            return null;
        }
        if (o.record == null) return null;
        var header = new ReplayFile { seed = o.seed ?? new GameOptions().seed };
        if (o.adFill is { } fill) header.options.Add(new("ads", fill.ToString()));
        if (o.adSeconds is { } seconds) header.options.Add(new("ad-seconds", seconds.ToString(CultureInfo.InvariantCulture)));
        if (o.storeAnswer is { } answer) header.options.Add(new("store", answer.ToString()));
        CalendarStart.Record(header);
        var folder = o.dataDir ?? DataFolder.Default;
        foreach (var name in GameApp.startFiles)
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path)) header.files.Add(new(name, File.ReadAllBytes(path)));
        }
        return header;
    }

    /// <summary>After the boot, before the first frame.</summary>
    public static void Start(HostOptions o, ReplayFile? header)
    {
        if (o.replayFile != null)
            Replay.playing = new ReplayPlayer(o.replayFile);
        else if (o.record != null && header != null) Replay.recording = new ReplayRecorder(o.record, header);
    }

    /// <summary>After the host's run: the file finished, the digest line, the scratch folder gone; the exit code.</summary>
    public static int Finish(HostOptions o, int code)
    {
        var recording = Replay.recording;
        var playing = Replay.playing;
        Replay.Stop();
        if (recording?.failure != null) Console.Error.WriteLine($"{CommandLine.programName}: could not write the replay {o.record}: {recording.failure}");
        else if (recording != null) Console.WriteLine($"digest {StateDigest.Format(recording.lastDigest)} after {recording.frameCount} frames (recorded to {o.record})");
        if (playing != null) code = Report(playing, code);
        if (scratchFolder != null)
        {
            try { Directory.Delete(scratchFolder, true); } catch (IOException) { }
            scratchFolder = null;
        }
        return code;
    }

    private static int Report(ReplayPlayer playing, int code)
    {
        var file = playing.file;
        Console.WriteLine($"digest {StateDigest.Format(playing.lastDigest)} after {playing.frame} frames (replayed; recorded {StateDigest.Format(file.FinalDigest)} after {file.frames.Length})");
        if (playing.firstDifference > 0)
        {
            int at = playing.firstDifference;
            Console.Error.WriteLine($"{CommandLine.programName}: the replay left its recording at frame {at} (digest recorded {StateDigest.Format(file.frames[at - 1].digest)})");
            return code == 0 ? exitDiverged : code;
        }
        if (!playing.finished) Console.Error.WriteLine($"{CommandLine.programName}: the replay stopped at frame {playing.frame} of {file.frames.Length}");
        return code;
    }
}

/*
 * Covers three services: the object pooler, the sound manager and haptics. The pooler and the
 * sound manager are built by helpers with small settings given in the AddComponent callback, and
 * the tests read the results from the pooled objects, the audio sources and the vibration counter.
 * Sound and haptics follow switches in the save, so those tests call NewCore first.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class SharedServiceTests : GameTest
{
    private static readonly Prefab gem = new("gem", _ => { });

    /// <summary>
    /// Lists multipliers before gemsUI, while the layout test expects gemsUI as the first child, so
    /// a pooler that kept the given order would fail.
    /// </summary>
    private ObjectPooler NewPooler(int amount) =>
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>(p => p.pools =
        [
            new ObjectPooler.Pool { poolType = ObjectPooler.PoolType.multipliers, objectTemplate = gem, amountToPool = 1 },
            new ObjectPooler.Pool { poolType = ObjectPooler.PoolType.gemsUI, objectTemplate = gem, amountToPool = amount },
        ]);

    [Fact]
    public void Pools_are_laid_out_by_type_and_grow_by_one_only_when_all_are_in_use()
    {
        var pooler = NewPooler(2);
        Assert.Equal("gemsUI", pooler.transform.GetChild(0).gameObject.name);
        Assert.Equal("multipliers", pooler.transform.GetChild(1).gameObject.name);
        var container = pooler.GetPoolParent(ObjectPooler.PoolType.gemsUI);
        Assert.Equal(["0", "1"], [container.GetChild(0).gameObject.name, container.GetChild(1).gameObject.name]);

        // An object counts as in use while it is active. It is handed out inactive and the caller
        // switches it on; without that, the next request could return the same object.
        var first = pooler.GetPooledObject(ObjectPooler.PoolType.gemsUI);
        Assert.False(first.activeSelf);
        first.SetActive(true);
        var second = pooler.GetPooledObject(ObjectPooler.PoolType.gemsUI);
        Assert.NotSame(first, second);
        second.SetActive(true);
        Assert.Equal(2, pooler.GetActiveAmount(ObjectPooler.PoolType.gemsUI));

        // Both objects are active, so the pool makes a third. It takes the next index, 2, as its
        // name and joins the same container.
        var grown = pooler.GetPooledObject(ObjectPooler.PoolType.gemsUI);
        Assert.Equal("2", grown.name);
        Assert.Equal(3, container.childCount);
        pooler.DisableAllPooledObject();
        Assert.Equal(0, pooler.GetActiveAmount(ObjectPooler.PoolType.gemsUI));
        // After the reset all three are free, and the search starts from the front, so the first
        // object comes back and not the grown one.
        Assert.Same(first, pooler.GetPooledObject(ObjectPooler.PoolType.gemsUI));
    }

    private SoundManager NewSoundManager(out AudioClip[] punch)
    {
        // The clips need a local variable because a lambda cannot capture an out parameter.
        var clips = new[] { new AudioClip("p0", new float[10]), new AudioClip("p1", new float[10]), new AudioClip("p2", new float[10]) };
        punch = clips;
        var root = new GameObject("SoundManager");
        var sources = new Dictionary<SoundType, AudioSource>();
        foreach (var t in new[] { SoundType.Punch, SoundType.UIGemsGone, SoundType.UIGemsSpawn, SoundType.WallHit, SoundType.PunchWall, SoundType.Gloves })
        {
            var child = new GameObject(t.ToString());
            child.transform.SetParent(root.transform);
            sources[t] = child.AddComponent<AudioSource>(s => s.clip = new AudioClip(t.ToString(), new float[10]));
        }
        return root.AddComponent<SoundManager>(m =>
        {
            m.punchClips = clips;
            m.audioSources = sources;
            // Gem sounds must be 0.1 s apart, which is 6 frames at 60 frames a second. The frame
            // counts in the gem test lie clearly on either side of that.
            m.UIGemsRate = 0.1f;
            m.glovesPitch = [0.9f, 1.1f];
            // With a single pitch the wall check can be exact; the gloves have two, so their test
            // accepts either.
            m.wallPitch = [0.8f];
        });
    }

    [Fact]
    public void Punches_cycle_their_clips_and_a_wall_hit_layers_the_punch_on_the_wall()
    {
        NewCore();
        var sm = NewSoundManager(out var punch);
        var used = new List<string>();
        // Four plays over three clips show the wrap: index 0, 1, 2, then 0 again.
        for (int i = 0; i < 4; i++)
        {
            sm.PlaySound(SoundType.Punch);
            used.Add(sm.audioSources[SoundType.Punch].lastPlayedClip!.name);
        }
        Assert.Equal(["p0", "p1", "p2", "p0"], used);

        sm.PlaySound(SoundType.WallHit);
        // The layered punch has its own source, so it is counted there and not on Punch, which has
        // already played four times.
        Assert.Equal(1, sm.audioSources[SoundType.PunchWall].playCount);
        Assert.Equal(0.8f, sm.audioSources[SoundType.WallHit].lastPlayedPitch);
        sm.PlaySound(SoundType.Gloves);
        Assert.Contains(sm.audioSources[SoundType.Gloves].lastPlayedPitch, new[] { 0.9f, 1.1f });
    }

    [Fact]
    public void Gems_reaching_the_counter_closer_than_the_rate_play_once()
    {
        NewCore();
        var sm = NewSoundManager(out _);
        var gone = sm.audioSources[SoundType.UIGemsGone];
        sm.PlaySound(SoundType.UIGemsSpawn);
        Frames(12); // 0.2 s: past the rate
        sm.PlaySound(SoundType.UIGemsGone);
        Assert.Equal(1, gone.playCount);
        // Two frames are about 0.03 s, under the rate, so this call is dropped. Ten more make 12
        // frames since the sound last played, 0.2 s, and the next call plays.
        Frames(2);
        sm.PlaySound(SoundType.UIGemsGone);
        Assert.Equal(1, gone.playCount);
        Frames(10);
        sm.PlaySound(SoundType.UIGemsGone);
        Assert.Equal(2, gone.playCount);
    }

    [Fact]
    public void With_sounds_off_nothing_plays_and_no_counter_moves()
    {
        var save = NewCore();
        save.playerData.soundsDisabled = true;
        var sm = NewSoundManager(out _);
        sm.PlaySound(SoundType.Punch);
        sm.PlaySound(SoundType.UIGemsSpawn);
        // The switch has to be tested before the clip index and the timer are touched, not just
        // before the play call.
        Assert.Equal(0, sm.punchIndex);
        Assert.Null(sm.timerRoutine);
        Assert.Equal(0, sm.audioSources[SoundType.Punch].playCount);
    }

    [Fact]
    public void Haptics_reach_the_device_only_when_vibration_is_on()
    {
        var save = NewCore();
        // The counter is static and may already have moved, so the test compares against this
        // reading: the heavy pulse adds one, the light one adds nothing.
        int before = Vibration.pulseCount;
        HapticFeedback.Impact(ImpactFeedback.Heavy);
        Assert.Equal(Vibration.Effect.HeavyClick, Vibration.lastEffect);
        save.playerData.vibrationDisabled = true;
        HapticFeedback.Impact(ImpactFeedback.Light);
        Assert.Equal(before + 1, Vibration.pulseCount);
    }
}

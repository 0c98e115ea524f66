/*
 * Checks how a player is steered and how fast it runs along the track. Runner builds the level and
 * the player, then the tests feed in pointer positions, keys or game events and read the spline
 * follower: offset.X for the sideways place, followSpeed for the pace. Input does nothing until
 * OnLevelGenerated has been raised and a first press has started the run; StartRun does both,
 * while drag tests raise the event themselves so that their first press is also the start of the
 * drag. Positions are in pixels of a 540 by 960 window, and a frame lasts 1/60 s.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Player;

public sealed class PlayerMovementTests : PlayerTest
{
    /// <summary>
    /// Dragging across the full window asks for xSpeed units sideways. The offset is stopped 0.45
    /// short of half the path width, so the default width of 3 allows 1.5 - 0.45 = 1.05 to either
    /// side.
    /// </summary>
    private PlayerMovementController Runner(float width = 3f, float xSpeed = 6f, float length = 200f)
    {
        StraightLevel(length, width);
        var movement = Movement(NewPlayer());
        movement.xSpeed = xSpeed;
        Frames();
        return movement;
    }

    /// <summary>
    /// Covers x 0 to 540 and y 800 to 960, a band across the whole window. A press at (270, 880)
    /// falls on it and one at (270, 400) does not.
    /// </summary>
    private static Button FullWidthButton()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Play");
        go.transform.SetParent(canvas.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(Vector2.Zero);
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(0, 800);
        rt.sizeDelta = new Vector2(540, 160);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    [Fact]
    public void A_tap_on_an_interface_button_does_not_start_the_level_and_one_elsewhere_does()
    {
        design.playerZSpeed = 10f;
        var movement = Runner();
        int started = 0;
        GameEvents.OnLevelStarted.Add(this, _ => started++);
        FullWidthButton();
        GameEvents.OnLevelGenerated.Invoke();
        // The character is turned round until the run starts, and then has to face 0 again.
        Assert.Equal(180f, movement.characterContainer!.localEulerAngles.Y, 2);

        Pointer(270, 880, true);
        Pointer(270, 880, false);
        Assert.Equal(0, started);
        Assert.Equal(0f, movement.splineFollower.followSpeed);

        Pointer(270, 400, true);
        Assert.Equal(1, started);
        Assert.True(movement.firstTap);
        Assert.Equal(10f, movement.splineFollower.followSpeed);
        Assert.Equal(0f, movement.characterContainer.localEulerAngles.Y, 2);
        // Pointer positions are kept as a share of the window width, here 0.5.
        Assert.Equal(270f / 540f, movement.mouseStartPos.X, 4);
    }

    /// <summary>
    /// From 100 to 370 is 270 pixels, half of 540, so an xSpeed of 4 asks for 2. On a width of 6
    /// the limit is 3 - 0.45 = 2.55 and the 2 stands; on a width of 3 the limit of 1.05 cuts it.
    /// </summary>
    [Theory]
    [InlineData(6f, 2f)]
    [InlineData(3f, 1.05f)]
    public void Half_a_screen_of_drag_asks_for_half_of_x_speed_within_the_bounds(float width, float expected)
    {
        var movement = Runner(width, xSpeed: 4f);
        GameEvents.OnLevelGenerated.Invoke();
        Pointer(100, 500, true);
        Pointer(370, 500, true);
        Assert.Equal(expected, movement.splineFollower.offset.X, 4);
        Frames();
        Assert.Equal(expected, movement.transform.position.X, 2);
    }

    [Fact]
    public void Touching_again_continues_from_where_the_character_is()
    {
        var movement = Runner(width: 6f, xSpeed: 6f);
        GameEvents.OnLevelGenerated.Invoke();
        Pointer(270, 500, true);
        // 54 pixels are a tenth of the window: 0.1 * 6 = 0.6.
        Pointer(324, 500, true);
        Assert.Equal(0.6f, movement.splineFollower.offset.X, 4);
        Pointer(324, 500, false);
        // A new press starts a new drag from the current offset. Pressing far to the left must not
        // make the character jump, and the next 54 pixels add to the 0.6.
        Pointer(50, 500, true);
        Assert.Equal(0.6f, movement.splineFollower.offset.X, 4);
        Pointer(104, 500, true);
        Assert.Equal(1.2f, movement.splineFollower.offset.X, 4);
    }

    private void HoldKey(Key key, int frames)
    {
        Input.SetKey(key, true);
        Frames(frames);
        Input.SetKey(key, false);
        // One frame with the key up, so that the game sees the release before the caller's next
        // step.
        Frames();
    }

    [Theory]
    [InlineData(Key.Right, 1f)]
    [InlineData(Key.D, 1f)]
    [InlineData(Key.Left, -1f)]
    [InlineData(Key.A, -1f)]
    public void Each_steering_key_moves_at_the_key_speed_and_stops_at_the_bound(Key key, float side)
    {
        var movement = Runner(width: 6f);
        movement.keySteerSpeed = 7f;
        HoldKey(key, 12);
        Assert.Equal(0f, movement.splineFollower.offset.X); // not before the first tap
        StartRun();
        HoldKey(key, 12);
        // 12 frames are 0.2 s, and 0.2 * 7 = 1.4. The 60 frames that follow would add another 7,
        // so the limit of 3 - 0.45 = 2.55 has to stop them.
        Assert.Equal(side * 1.4f, movement.splineFollower.offset.X, 3);
        HoldKey(key, 60);
        Assert.Equal(side * 2.55f, movement.splineFollower.offset.X, 3);
    }

    [Fact]
    public void Opposite_keys_cancel_and_a_held_finger_wins_over_the_keys()
    {
        var movement = Runner(width: 6f, xSpeed: 6f);
        StartRun();
        Input.SetKey(Key.Left, true);
        Input.SetKey(Key.D, true);
        Frames(10);
        Assert.Equal(0f, movement.splineFollower.offset.X);
        // Left stays down from here on, so an offset that holds at 0.6 for ten frames shows that
        // the keys give way to the finger.
        Input.SetKey(Key.D, false);
        Pointer(270, 500, true);
        Pointer(324, 500, true);
        Frames(10);
        Assert.Equal(0.6f, movement.splineFollower.offset.X, 4);
    }

    [Fact]
    public void A_drag_while_the_game_is_held_still_does_not_steer_and_goes_on_from_there()
    {
        var movement = Runner(width: 6f, xSpeed: 6f);
        GameEvents.OnLevelGenerated.Invoke();
        Pointer(270, 500, true);
        Pointer(324, 500, true);
        var hold = SlowTime(0f); // a full-screen ad over the run
        // These 108 pixels would be worth 1.2, but they are dropped while time stands still.
        Pointer(432, 500, true);
        Assert.Equal(0.6f, movement.splineFollower.offset.X, 4);
        hold.End();
        // The drag resumes from 432: 54 pixels add 0.6 to the 0.6 already there. Measured from the
        // first touch, 216 pixels would ask for 2.4.
        Pointer(486, 500, true);
        Assert.Equal(1.2f, movement.splineFollower.offset.X, 4);
    }

    [Fact]
    public void A_road_that_narrows_under_a_resting_finger_eases_the_brawler_back_inside()
    {
        var movement = Runner(width: 6f, xSpeed: 6f);
        GameEvents.OnLevelGenerated.Invoke();
        Pointer(270, 500, true);
        Pointer(540, 500, true); // hard right: 3 - 0.45
        Assert.Equal(2.55f, movement.splineFollower.offset.X, 3);
        // The limit falls from 2.55 to 1.05 with no new drag to trigger a change, so the offset
        // has to come in by itself. The 30 frames give it half a second.
        movement.SetPathWidth(3f);
        for (int i = 0; i < 30; i++) Pointer(540, 500, true); // the finger does not move
        Assert.Equal(1.05f, movement.splineFollower.offset.X, 3);
        Pointer(430, 500, true); // and the drag goes on from there
        // Measured from the first touch, 430 would ask for 160 / 540 * 6 = 1.78 and be cut back to
        // 1.05. A value below that shows the drag now counts from where the easing left the
        // character.
        Assert.True(movement.splineFollower.offset.X < 1.05f);
    }

    [Fact]
    public void Bounds_follow_the_path_width_and_a_side_pathway_narrows_its_side()
    {
        var movement = Runner(width: 3f);
        movement.CastBounds();
        // The bounds are the bare half width; the 0.45 margin comes in only when the offset is
        // limited.
        Assert.Equal((1.5f, -1.5f), (movement.rightBound, movement.leftBound));

        // A pathway wall whose face is 0.6 to the left of the centre line.
        var wall = new GameObject("Pathway wall") { layer = Layers.Pathway };
        // The centre at -0.65 plus half the 0.1 thickness puts the near face at -0.6. There is no
        // wall on the right, so that bound keeps half the width.
        wall.transform.position = new Vector3(-0.65f, 0.5f, 0f);
        wall.AddComponent<BoxCollider>(b => b.size = new Vector3(0.1f, 1f, 20f));
        movement.CastBounds();
        Assert.Equal(-0.6f, movement.leftBound, 2);
        Assert.Equal(1.5f, movement.rightBound);
    }

    [Fact]
    public void A_locked_bound_closes_to_the_centre_over_its_time_and_unlocking_measures_again()
    {
        var movement = Runner(width: 3f);
        StartRun();
        movement.LockBounds(PathwayDirection.right, 0.02f);
        Seconds(0.4f);
        // The 0.02 is not the length of the whole closing: after 0.4 s the right bound is still
        // above 0.2, and by 0.9 s it is 0.
        Assert.InRange(movement.rightBound, 0.2f, 0.25f);
        Assert.Equal(-1.5f, movement.leftBound);
        Seconds(0.5f);
        Assert.Equal(0f, movement.rightBound);
        Pointer(270, 500, true);
        Pointer(540, 500, true);
        // The margin applies to a closed bound too, 0 - 0.45, so even a hard drag to the right
        // ends left of the centre.
        Assert.Equal(-0.45f, movement.splineFollower.offset.X, 4);

        movement.UnlockBounds();
        Pointer(540, 500, false);
        Frames();
        Assert.Equal(1.5f, movement.rightBound);
    }

    /// <summary>
    /// A booster adds a percentage of the base, not of the current speed: 10 + 5 + 5 = 20, where
    /// compounding would give 22.5.
    /// </summary>
    [Fact]
    public void Boosters_add_to_the_speed_and_the_last_one_sets_when_it_returns()
    {
        design.playerZSpeed = 10f;
        var movement = Runner();
        StartRun();
        GameEvents.OnBoosterPickup.Invoke(50f, 2f);
        Assert.Equal(15f, movement.splineFollower.followSpeed);
        Seconds(1f);
        GameEvents.OnBoosterPickup.Invoke(50f, 2f);
        Assert.Equal(20f, movement.splineFollower.followSpeed);
        Seconds(1.9f);
        // At 2.9 s the first booster's own 2 s are over, yet its share stays until the second ends
        // at 3 s, and then both go together.
        Assert.Equal(20f, movement.splineFollower.followSpeed);
        Seconds(0.2f);
        Assert.Equal(10f, movement.splineFollower.followSpeed);
    }

    /// <summary>
    /// The speed is the base plus the modifiers alive, whatever their order. A script of steps:
    /// B a booster (+50% for 1 s), F+/F- fever (+50%), G+/G- a slowing gate (half the base),
    /// M+/M- up to a monkey bar (+2) and down again, w a wait in seconds; after each, the speed
    /// on a base of 9.
    /// </summary>
    [Theory]
    [InlineData("fever ends on a bar", "M+ F+ F- M-", "11 15.5 11 9")]
    [InlineData("a booster ends on a bar", "M+ B w1.1 M-", "11 15.5 11 9")]
    [InlineData("a slowing gate left on a bar", "M+ G+ G- M-", "11 6.5 11 9")]
    [InlineData("a booster inside fever", "F+ B F- w1.1", "13.5 18 13.5 9")]
    [InlineData("fever inside a booster", "B F+ w1.1 F-", "13.5 18 13.5 9")]
    [InlineData("a slowing gate inside a booster", "B G+ G- w1.1", "13.5 9 13.5 9")]
    [InlineData("a booster ending inside a slowing gate", "G+ B w1.1 G-", "4.5 9 4.5 9")]
    [InlineData("a slowing gate inside fever", "F+ G+ G- F-", "13.5 9 13.5 9")]
    public void Speed_modifiers_compose_and_each_end_takes_only_its_own_share(string name, string script, string expected)
    {
        _ = name;
        design.playerZSpeed = 9f;
        design.feverModePlayerSpeed = 50f;
        var movement = Runner();
        StartRun();
        var steps = script.Split(' ');
        var speeds = expected.Split(' ');
        // Traced for "M+ G+ G- M-": 9 + 2 = 11 on the bar, less half the base is 11 - 4.5 = 6.5,
        // then 11 and 9 again. Halving the current speed would give 5.5 at the second step.
        for (int i = 0; i < steps.Length; i++)
        {
            switch (steps[i])
            {
                case "B": GameEvents.OnBoosterPickup.Invoke(50f, 1f); break;
                case "F+": GameEvents.OnFeverMode.Invoke(true); break;
                case "F-": GameEvents.OnFeverMode.Invoke(false); break;
                case "G+": GameEvents.OnSubtractor.Invoke(true); break;
                case "G-": GameEvents.OnSubtractor.Invoke(false); break;
                // The wait outlasts the 0.5 passed to the bar, so the change of speed is complete
                // before it is compared.
                case "M+": movement.HandleMonkeyBar(3f, 0.5f, 2f); Seconds(0.55f); break;
                case "M-": movement.HandleMonkeyBar(0f, 0.5f, -2f); Seconds(0.55f); break;
                // A wait step: the leading letter is cut off and the rest is read with a decimal
                // point whatever the machine's culture.
                default: Seconds(float.Parse(steps[i][1..], System.Globalization.CultureInfo.InvariantCulture)); break;
            }
            // Exact equality holds because values such as 4.5 and 15.5 have exact float forms. A
            // remainder left by adding and removing shares would fail here.
            Assert.True(float.Parse(speeds[i], System.Globalization.CultureInfo.InvariantCulture) == movement.splineFollower.followSpeed,
                $"after {steps[i]} (step {i + 1}): {movement.splineFollower.followSpeed}");
        }
    }

    [Fact]
    public void A_stopped_run_stays_stopped_whatever_ends_or_starts_around_it()
    {
        design.playerZSpeed = 9f;
        var movement = Runner();
        StartRun();
        GameEvents.OnBoosterPickup.Invoke(50f, 1f);
        movement.StopMoving();
        // Fever begins after the stop and the booster runs out during the wait, so neither a
        // modifier's start nor its end may set the speed again.
        GameEvents.OnFeverMode.Invoke(true);
        Seconds(1.1f);
        Assert.Equal(0f, movement.splineFollower.followSpeed);
    }

    [Fact]
    public void The_run_stops_at_the_end_of_the_main_track()
    {
        design.playerZSpeed = 10f;
        var movement = Runner(length: 20f);
        StartRun();
        // 20 units at 10 per second take 2 s; the spare half second would show a run that carried
        // on.
        Seconds(2.5f);
        Assert.Equal(1.0, movement.splineFollower.percent, 4);
        Assert.False(movement.splineFollower.follow);
        Assert.False(movement.canMove);
        Assert.Equal(CharacterState.idle, movement.fsm!.GetCurrentState());
        Assert.Equal(20f, movement.transform.position.Z, 2);
    }

    [Fact]
    public void Steering_leans_the_body_into_the_drag_and_back_upright()
    {
        var movement = Runner(width: 6f);
        GameEvents.OnLevelGenerated.Invoke();
        Pointer(270, 500, true);
        for (int x = 280; x < 400; x += 10) Pointer(x, 500, true);
        float yaw = movement.characterContainer!.localEulerAngles.Y;
        Assert.InRange(yaw, 1f, movement.maxPlayerRotation + 0.01f);
        // The finger is still down at 390 but no longer moves, and that alone has to bring the
        // body upright.
        Seconds(0.5f);
        Assert.Equal(0f, movement.characterContainer.localEulerAngles.Y, 2);
    }

    [Fact]
    public void Running_and_steering_past_labelled_enemies_allocate_nothing_once_warm()
    {
        var movement = Runner(width: 6f, length: 2000f);
        for (int i = 0; i < 3; i++) NewEnemy(5, new Vector3(i - 1f, 0f, 500f + 10f * i));
        NewCamera();
        StartRun();
        void Drag(int frames)
        {
            // x climbs from 200 to 333 in steps of 7 and then jumps back, so the steering goes
            // both ways.
            for (int i = 0; i < frames; i++) Pointer(200 + (i * 7) % 140, 500, true);
        }
        // The first pass takes the one-time costs, such as compiling methods and growing lists,
        // before the count begins.
        Drag(120);
        // The counter covers this thread and includes the test's own loop, so Drag and Pointer
        // must not allocate either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Drag(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the player really ran; standing still could also allocate nothing.
        Assert.True(movement.transform.position.Z > 10f);
    }
}

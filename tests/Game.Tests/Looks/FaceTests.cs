/*
 * Checks which of eight face objects is active after calls on a face component built alone under a
 * head object, and after state changes of an enemy placed in a level. Shown demands exactly one
 * active face out of the eight, so each use of it also proves that the previous face was switched
 * off. The timed turn from hit to angry is tested by advancing the clock with Seconds between
 * calls.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Looks;

public sealed class FaceTests : LooksTest
{
    private static FacialExpressionManager Face() => FaceBuilder.Build(new GameObject("Head").transform);

    private static GameObject?[] All(FacialExpressionManager f) => [f.cry, f.hitted1, f.fear, f.hitted2, f.angry1, f.angry2, f.happy, f.fever];

    private static GameObject Shown(FacialExpressionManager f) => Assert.Single(All(f), x => x!.activeSelf)!;

    public static TheoryData<string> Operations => new() { "hit", "angry", "fear" };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_call_shows_one_of_its_two_faces_at_random_and_only_that(string operation)
    {
        var f = Face();
        Assert.Same(f.angry1, Shown(f));
        var (a, b) = operation switch
        {
            "hit" => (f.hitted1, f.hitted2),
            "angry" => (f.angry1, f.angry2),
            _ => (f.fear, f.cry),
        };
        var seen = new HashSet<GameObject>();
        // Forty draws make a chance failure negligible: with two equally likely faces, the odds of
        // seeing only one of them are 2 × 0.5^40.
        for (int i = 0; i < 40; i++)
        {
            // Starting from the happy face makes a call that changes nothing visible, because the
            // happy face would then end up in the set.
            f.SetHappyFace();
            if (operation == "hit") f.SetHittedFace(false);
            else if (operation == "angry") f.SetAngryFace();
            else f.SetFearFace();
            seen.Add(Shown(f));
        }
        Assert.Equal(new HashSet<GameObject> { a!, b! }, seen);
    }

    [Fact]
    public void A_hit_face_turns_angry_half_a_second_after_the_last_hit()
    {
        var f = Face();
        f.SetHittedFace(true);
        Seconds(0.3f);
        // The second hit must restart the wait. The first check falls 0.65 s after the first hit
        // but only 0.35 s after the second; the next falls 0.55 s after the second, when the turn
        // is due.
        f.SetHittedFace(true);
        Seconds(0.35f);
        Assert.Contains(Shown(f), new[] { f.hitted1, f.hitted2 });
        Seconds(0.2f);
        Assert.Contains(Shown(f), new[] { f.angry1, f.angry2 });

        // A hit that is to stay cancels the pending turn.
        f.SetHittedFace(true);
        f.SetHittedFace(false);
        Seconds(1f);
        Assert.Contains(Shown(f), new[] { f.hitted1, f.hitted2 });
        f.DisableAllExpressions();
        Assert.DoesNotContain(All(f), x => x!.activeSelf);
    }

    [Fact]
    public void A_beaten_enemy_keeps_a_hit_face_and_a_winner_grins()
    {
        LookingPlayer();
        var enemy = NewEnemy(3, new System.Numerics.Vector3(0f, 0f, 5f));
        var face = enemy.GetComponentInChildren<FacialExpressionManager>()!;
        Assert.Same(face, enemy.fsm!.facialExpressionManager);
        enemy.fsm.SetState(CharacterState.win);
        Assert.Same(face.happy, Shown(face));
        enemy.fsm.SetState(CharacterState.die);
        // One second is twice the usual wait before a hit face turns angry, so a turn still
        // pending after the defeat would have shown by now.
        Seconds(1f);
        Assert.Contains(Shown(face), new[] { face.hitted1, face.hitted2 });
    }
}

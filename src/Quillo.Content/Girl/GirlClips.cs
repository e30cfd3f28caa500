/*
 * Builds the girl's animation clips in code, as whole-body poses keyed at times in seconds. The
 * first read of All runs Build, which gathers the clips of the nine Build methods. Each of those
 * starts from a resting pose made of Rest and Legs, derives variants mostly through P, and hands
 * them to a ClipWriter along with expression changes and named events. The expression names must
 * be keys of Face.Expressions, or Face falls back to its resting look. Clips that follow one
 * another share their joining pose, such as seated or guard, so they meet without a jump.
 */
using E = Quillo.Engine.Interpolation;

namespace Quillo.Content.Girl;

/// <summary>
/// Her clips, by the names that the clip table and the clip controller ask for. Idles and reactions play once; walking, sitting,
/// sleeping and listening loop. Turns are degrees: +x bends forward, +y turns toward her right, +z tips toward her left.
/// </summary>
public static class GirlClips
{
    /// <summary>Units a second that the walk's feet carry her: moved at this speed, they do not slide.</summary>
    public const float WalkSpeed = 0.74f;

    /// <summary>
    /// Holds the work back until All is first read, then keeps the one result for everyone. Lazy
    /// lets a single thread build while others wait; if Build throws, the same exception comes back
    /// on each later read.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<AnimationClip>> s_all = new(Build);

    /// <summary>
    /// The same list on every read, in the order that Build joins its groups, which is not the
    /// order of Names.
    /// </summary>
    public static IReadOnlyList<AnimationClip> All => s_all.Value;

    /// <summary>Normal idles, for the clip table's idle list.</summary>
    public static readonly string[] Idles = ["f02_idle_00", "f02_idle_01", "f02_idle_02", "f02_idle_03", "f02_wink_00", "f02_nod_01", "f02_embar_00", "f02_embar_01"];

    /// <summary>
    /// The name lists below repeat by hand the names given to the ClipWriters. Renaming a clip
    /// means changing both places, since nothing here ties them together.
    /// </summary>
    public static readonly string[] Waving = ["f02_wave_00"];
    public static readonly string[] WantEat = ["f02_wanteat_00"];
    public static readonly string[] WantSleep = ["f02_wantsleep_00"];
    public static readonly string[] NotHappy = ["f02_nothappy_00"];

    /// <summary>Touch reactions: head pat, face tap, face rub, high five, shoes; the quick repeated pats; the fall and getting up.</summary>
    public static readonly string[] Reactions = ["f02_giggle_00", "f02_squint_00", "f02_kiss_00", "f02_highfive_00", "f02_hop_00", "f02_damage_25_p", "f02_down_20_p", "f02_getup_20_p"];

    /// <summary>
    /// The seated eating clips are built next to these in BuildMoving, because they need its seated
    /// pose, but are listed under Eating.
    /// </summary>
    public static readonly string[] Moving = ["f02_walk_00", "sitdown", "f02_sit_00", "f02_sit_01", "standup"];

    /// <summary>Falling asleep (loops asleep after its lead-in) and waking, for the two bed variants.</summary>
    public static readonly string[] Sleep = ["f02_liedown_05", "f02_liedown_01", "f02_liedown_04", "f02_liedown_00"];

    public static readonly string[] Eating = ["f02_eat_00", "f02_refuse_00", "f02_sit_eat_00", "f02_sit_refuse_00"];

    /// <summary>Shown while the microphone listens, and while her voice plays back.</summary>
    public static readonly string[] Talk = ["f02_listen_00", "f02_talk_00"];

    /// <summary>The training room: her guard (loops), a kick and a punch, each landing its blow on the clip event "hit".</summary>
    public static readonly string[] Sport = ["f02_guard_00", "f02_kick_00", "f02_punch_00"];

    /// <summary>Her delight at a new outfit (played through the wardrobe's twirl) and at new furniture.</summary>
    public static readonly string[] Changes = ["default-changecloth_001", "default-changefurniture_001"];

    /// <summary>The dance stage: waiting on the menu (loops), warming up (loops), the dance itself, the stumble, the win and the bow (loops).</summary>
    public static readonly string[] Dance = ["dance_idle", "dance_ready", "dance_01", "dance_miss", "dance_win", "dance_end"];

    /// <summary>
    /// Joined afresh on each read, from the lists alone, without building any clip. It names the
    /// same 46 clips that All holds, so a clip added to a Build method should be added to a list
    /// too.
    /// </summary>
    public static IEnumerable<string> Names => [.. Idles, .. Waving, .. WantEat, .. WantSleep, .. NotHappy, .. Reactions, .. Moving, .. Sleep, .. Eating, .. Talk, .. Sport, .. Changes, .. Dance];

    /// <summary>
    /// A new pose on every read, arms hanging with the elbows a little bent, so a caller can alter
    /// what it gets without touching another clip. It says nothing of the legs; callers add those
    /// with Legs.
    /// </summary>
    private static Pose Rest => new Pose().Both("UpperArm", 2, 0, -4).Both("LowerArm", -10, 0, 0);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Hips moved sideways and down with the feet kept where they stand.</summary>
    private static Pose Legs(float sideways = 0, float drop = 0, float sway = 0)
    {
        // Treats thigh and shin as equal halves of a leg 0.495 long, both tilted by the same
        // angle, so the hips sink by 0.495 * (1 - cos bend). A drop of 0.05 gives a bend of about
        // 26 degrees. The clamp keeps Acos from returning NaN: a negative drop gives straight
        // legs, and one past 0.99 gives 180 degrees.
        float bend = MathF.Acos(Math.Clamp(1 - drop / 0.495f, -1, 1)) * Maths.ToDegrees;
        // Leans the legs against the hips' shift so the feet stay put: 0.03 sideways gives about
        // -3.4 degrees. It is clamped for the same reason as the bend.
        float lean = -MathF.Asin(Math.Clamp(sideways / 0.5f, -1, 1)) * Maths.ToDegrees;
        // Hips the property moves the body, while the "Hips" entry turns it; poses throughout use
        // both.
        var pose = new Pose { Hips = V(sideways, -drop, 0) };
        pose["Hips"] = V(0, 0, sway);
        // Takes back 70 percent of the hips' tilt, so that a sway of 5 leaves the upper body
        // leaning only 1.5.
        pose["Spine"] = V(0, 0, -sway * 0.7f);
        // Subtracting sway cancels the hips' own tilt, which the legs inherit. Both legs are
        // written here, so a pose that lifts one leg has to set it after Legs.
        pose["UpperLeg.L"] = V(-bend, 0, lean - sway);
        pose["UpperLeg.R"] = V(-bend, 0, lean - sway);
        // The knee folds back by twice the bend and the foot takes the last share, so -26 + 52 -
        // 26 comes to 0 and the soles stay level.
        pose["LowerLeg.L"] = V(2 * bend, 0, 0);
        pose["LowerLeg.R"] = V(2 * bend, 0, 0);
        pose["Foot.L"] = V(-bend, 0, -lean + sway);
        pose["Foot.R"] = V(-bend, 0, -lean + sway);
        return pose;
    }

    /// <summary>
    /// Starts a new pose from the basis and then sets the named bones. A turn replaces the bone's
    /// former one whole and is not added to it, so any part worth keeping must be written again. If
    /// a bone is named twice, the last one wins.
    /// </summary>
    private static Pose P(Pose basis, params (string Bone, Vector3 Turn)[] turns)
    {
        var pose = new Pose(basis);
        foreach (var (bone, turn) in turns) pose[bone] = turn;
        return pose;
    }

    /// <summary>
    /// The Build methods are iterators and do nothing until they are spread here, so one faulty
    /// clip makes the first read of All fail for all of them.
    /// </summary>
    private static IReadOnlyList<AnimationClip> Build() =>
    [
        .. BuildIdles(), .. BuildWants(), .. BuildReactions(), .. BuildMoving(), .. BuildSleep(), .. BuildEatingAndTalk(), .. BuildSport(), .. BuildChanges(), .. BuildDance(),
    ];

    private static IEnumerable<AnimationClip> BuildIdles()
    {
        // Stands at the first and last key of each clip in this method, so that idles and the wave
        // can follow one another in any order.
        var rest = Rest.With(Legs());
        var right = Rest.With(Legs(0.014f, 0.004f, 2.5f));
        var left = Rest.With(Legs(-0.014f, 0.004f, -2.5f));

        yield return new ClipWriter("f02_idle_00").Breathe()
            .Key(0, rest).Key(1.6f, right).Key(3.2f, P(right, ("Head", V(2, 0, 5)))).Key(4.8f, rest).Key(6.4f, rest)
            .Face(0, "normal").Write();

        // The look to a side is shared out between head, neck and chest: 38 + 8 + 6 makes 52
        // degrees to her left, then 34 + 8 + 6 makes 48 to her right. The surprise comes at 1.1,
        // just as the first look arrives.
        yield return new ClipWriter("f02_idle_01").Breathe()
            .Key(0, rest)
            .Key(0.5f, P(rest, ("Head", V(-3, -6, 0))), E.Out)
            .Key(1.1f, P(rest, ("Head", V(-4, -38, -4)), ("Neck", V(0, -8, 0)), ("Chest", V(0, -6, 0))))
            .Key(2.2f, P(rest, ("Head", V(-2, -36, -6)), ("Neck", V(0, -8, 0)), ("Chest", V(0, -6, 0))))
            .Key(2.9f, P(rest, ("Head", V(-4, 34, 5)), ("Neck", V(0, 8, 0)), ("Chest", V(0, 6, 0))))
            .Key(4.0f, P(rest, ("Head", V(-2, 32, 7)), ("Neck", V(0, 8, 0)), ("Chest", V(0, 6, 0))))
            .Key(4.8f, rest).Key(5.4f, rest)
            .Face(0, "normal").Face(1.1f, "surprised").Face(1.6f, "normal").Face(3.0f, "listen").Face(4.1f, "smile").Face(4.8f, "normal").Write();

        // The high point of the stretch: arms overhead, back arched and the hips raised a little.
        // The two leans that follow are built from it.
        var up = rest.With(new Pose { Hips = V(0, 0.012f, 0) }).Both("UpperArm", -12, 0, 155).Both("LowerArm", 0, 0, 15).Both("Hand", 0, 0, 20);
        up["Chest"] = V(-8, 0, 0);
        up["Head"] = V(-12, 0, 0);
        up["Foot.L"] = V(-10, 0, 0);
        up["Foot.R"] = V(-10, 0, 0);
        // Setting the chest for the lean replaces the arch of -8, so a slightly smaller arch of -6
        // is written in again.
        var leanL = new Pose(up) { ["Spine"] = V(0, 0, 9), ["Chest"] = V(-6, 0, 6) };
        var leanR = new Pose(up) { ["Spine"] = V(0, 0, -9), ["Chest"] = V(-6, 0, -6) };
        // She sinks and curls forward before reaching up, which gives the stretch its push. The
        // yawn starts at 0.9, while the arms are still on their way to the top at 1.3.
        yield return new ClipWriter("f02_idle_02")
            .Key(0, rest)
            .Key(0.5f, Rest.With(Legs(0, 0.025f)).With(new Pose { ["Chest"] = V(10, 0, 0), ["Head"] = V(8, 0, 0) }))
            .Key(1.3f, up, E.Out).Key(2.0f, leanL).Key(2.8f, leanR).Key(3.4f, up)
            .Key(4.2f, Rest.With(Legs(0, 0.012f)), E.InOut).Key(4.8f, rest)
            .Face(0, "normal").Face(0.9f, "yawn").Face(2.0f, "blink").Face(3.6f, "smile").Face(4.4f, "normal").Write();

        var back = rest.Both("UpperArm", 22, 0, -10).Both("LowerArm", -35, 0, -18);
        // The head tips the same way as the hips on each sway, and the last sway is half as large,
        // so the movement dies down before she rests.
        yield return new ClipWriter("f02_idle_03").Breathe()
            .Key(0, rest).Key(0.8f, back.With(Legs(0.012f, 0, 3))).Key(1.8f, back.With(Legs(-0.012f, 0, -3)).With(new Pose { ["Head"] = V(0, 0, -8) }))
            .Key(2.8f, back.With(Legs(0.012f, 0, 3)).With(new Pose { ["Head"] = V(0, 0, 8) })).Key(3.8f, back.With(Legs(-0.006f, 0, -1.5f))).Key(4.6f, rest)
            .Face(0, "normal").Face(0.8f, "smile").Face(3.9f, "normal").Write();

        var wink = rest.With(Legs(0.01f, 0, 2)).Both("UpperArm", 0, 0, 0);
        // The right arm is set after Both, which would otherwise overwrite it.
        wink["UpperArm.R"] = V(-35, 0, 55);
        wink["LowerArm.R"] = V(-110, -30, 0);
        wink["Head"] = V(0, 6, 12);
        // The small dip at 0.35 winds up the pose that lands at 0.8. The wink comes 0.1 s ahead of
        // it, so the face leads the body.
        yield return new ClipWriter("f02_wink_00")
            .Key(0, rest).Key(0.35f, Rest.With(Legs(0, 0.02f))).Key(0.8f, wink, E.Out).Key(1.9f, wink).Key(2.6f, rest)
            .Face(0, "normal").Face(0.7f, "wink").Face(2.1f, "smile").Face(2.5f, "normal").Write();

        // Head and neck together bend 21 degrees; the clip does it twice, 0.6 s apart.
        var nod = P(rest, ("Head", V(16, 0, 0)), ("Neck", V(5, 0, 0)));
        yield return new ClipWriter("f02_nod_01")
            .Key(0, rest).Key(0.35f, nod, E.Out).Key(0.65f, rest).Key(0.95f, nod, E.Out).Key(1.3f, rest).Key(1.8f, rest)
            .Face(0, "smile").Face(1.4f, "normal").Write();

        var shy = rest.Both("UpperArm", -22, 10, -14).Both("LowerArm", -62, -25, 0).Both("Hand", 0, 0, -10);
        shy["Head"] = V(10, 0, 10);
        yield return new ClipWriter("f02_embar_00")
            .Key(0, rest).Key(0.6f, shy.With(Legs(0.01f, 0.008f, 3))).Key(1.5f, shy.With(Legs(-0.01f, 0.008f, -3)).With(new Pose { ["Head"] = V(10, 0, -8) }))
            .Key(2.4f, shy.With(Legs(0.008f, 0.006f, 2))).Key(3.2f, rest)
            .Face(0, "normal").Face(0.5f, "shy").Face(2.9f, "normal").Write();

        var scratch = P(rest.With(Legs(-0.01f, 0, -2)), ("UpperArm.R", V(-55, -10, 45)), ("LowerArm.R", V(-128, -20, 0)), ("Head", V(4, 0, -10)));
        // Only the wrist differs from scratch, so switching between the two every 0.25 s moves the
        // hand while the arm stays up.
        var scratch2 = P(scratch, ("Hand.R", V(-25, 0, 0)));
        yield return new ClipWriter("f02_embar_01")
            .Key(0, rest).Key(0.6f, scratch, E.Out).Key(0.85f, scratch2).Key(1.1f, scratch).Key(1.35f, scratch2).Key(1.6f, scratch).Key(2.4f, scratch).Key(3.0f, rest)
            .Face(0, "normal").Face(0.4f, "shy").Face(2.6f, "normal").Write();

        var raise = P(rest.With(Legs(-0.012f, 0, -3)), ("UpperArm.R", V(-12, 0, 128)), ("LowerArm.R", V(-15, 0, 20)), ("Head", V(0, 8, -6)), ("Chest", V(0, 6, -3)));
        // The wave is in the forearm alone, which swings 35 degrees, from 20 to -15 and back,
        // while the raised upper arm holds still.
        var wave = P(raise, ("LowerArm.R", V(-15, 0, -15)));
        yield return new ClipWriter("f02_wave_00")
            .Key(0, rest).Key(0.3f, Rest.With(Legs(0, 0.02f)).With(new Pose { ["UpperArm.R"] = V(0, 0, 20) }))
            .Key(0.65f, raise, E.Out).Key(0.9f, wave).Key(1.15f, raise).Key(1.4f, wave).Key(1.65f, raise).Key(1.9f, wave).Key(2.15f, raise)
            .Key(2.8f, rest)
            .Face(0, "normal").Face(0.5f, "laugh").Face(2.3f, "smile").Face(2.7f, "normal").Write();
    }

    private static IEnumerable<AnimationClip> BuildWants()
    {
        var rest = Rest.With(Legs());
        var tummy = rest.Both("UpperArm", -20, 0, -18).Both("LowerArm", -78, -30, 0).Both("Hand", 0, 0, -25);
        tummy["Head"] = V(18, 0, 6);
        tummy["Chest"] = V(8, 0, 0);
        // In rub2 the two forearms trade places, each taking the other's bend with its y turn
        // mirrored, so the hands circle against each other on her tummy, changing every 0.4 s.
        var rub = new Pose(tummy) { ["LowerArm.R"] = V(-70, -40, 0), ["LowerArm.L"] = V(-86, 20, 0) };
        var rub2 = new Pose(tummy) { ["LowerArm.R"] = V(-86, -20, 0), ["LowerArm.L"] = V(-70, 40, 0) };
        yield return new ClipWriter("f02_wanteat_00").Breathe(2.6f)
            .Key(0, rest).Key(0.6f, tummy.With(Legs(0, 0.015f))).Key(1.0f, rub).Key(1.4f, rub2).Key(1.8f, rub).Key(2.2f, rub2).Key(2.6f, tummy)
            .Key(3.2f, P(tummy, ("Head", V(-6, 0, -8))), E.Out).Key(4.2f, rest)
            .Face(0, "normal").Face(0.5f, "sad").Face(3.1f, "pout").Face(3.9f, "normal").Write();

        // The yawning stretch: one arm up by the head, which tips back 22 degrees.
        var stretch = P(rest.With(new Pose { Hips = V(0, 0.005f, 0) }), ("UpperArm.R", V(-45, 0, 40)), ("LowerArm.R", V(-130, -35, 0)), ("Head", V(-22, 0, 0)), ("Chest", V(-8, 0, 0)));
        var eye = P(rest.With(Legs(0.008f, 0.01f, 2)), ("UpperArm.R", V(-50, 0, 30)), ("LowerArm.R", V(-138, -30, 0)), ("Head", V(12, 0, -8)));
        // Rubs the eye by turning the wrist only; the clip switches between eye and eye2 every
        // 0.25 s.
        var eye2 = P(eye, ("Hand.R", V(0, 0, 25)));
        yield return new ClipWriter("f02_wantsleep_00").Breathe(3.6f, 1.5f)
            .Key(0, rest).Key(0.5f, P(rest.With(Legs(0, 0.02f)), ("Chest", V(8, 0, 0)))).Key(1.4f, stretch, E.Out).Key(2.2f, stretch)
            .Key(2.8f, eye).Key(3.05f, eye2).Key(3.3f, eye).Key(3.55f, eye2).Key(3.8f, eye).Key(4.6f, rest)
            .Face(0, "sleepy").Face(0.9f, "yawn").Face(2.4f, "blink").Face(3.9f, "sleepy").Write();

        var crossed = rest.Both("UpperArm", -30, 0, -20).Both("LowerArm", -100, -55, 0);
        crossed["Head"] = V(-8, -28, 6);
        crossed["Chest"] = V(0, -6, 0);
        var stomp = crossed.With(Legs(-0.014f, 0, -3));
        // The raised right leg goes in after Legs, which has just set both legs for the shifted
        // weight.
        stomp["UpperLeg.R"] = V(-20, 0, 0);
        stomp["LowerLeg.R"] = V(30, 0, 0);
        // The foot lands at 1.55, and the "step" event has the same time so that its sound or
        // effect falls on the stamp. Move the two together.
        yield return new ClipWriter("f02_nothappy_00")
            .Key(0, rest).Key(0.4f, Rest.With(Legs(0, 0.02f))).Key(0.9f, crossed, E.Out).Key(1.3f, stomp, E.Out).Key(1.55f, crossed.With(Legs(-0.006f, 0, -1)), E.In)
            .Key(2.6f, P(crossed, ("Head", V(-6, -32, 8)))).Key(3.4f, rest)
            .Face(0, "normal").Face(0.5f, "pout").Face(3.0f, "normal").Event(1.55f, "step").Write();
    }

    private static IEnumerable<AnimationClip> BuildReactions()
    {
        var rest = Rest.With(Legs());
        var cheeks = rest.Both("UpperArm", -40, 0, -10).Both("LowerArm", -125, -40, 0);
        // The giggle rocks between two mirrored poses 0.35 s apart, with hips, chest and head all
        // tipping the same way.
        var giggleL = P(cheeks.With(Legs(0.01f, 0.01f, 4)), ("Head", V(6, 0, 14)), ("Chest", V(0, 0, 4)));
        var giggleR = P(cheeks.With(Legs(-0.01f, 0.01f, -4)), ("Head", V(6, 0, -14)), ("Chest", V(0, 0, -4)));
        yield return new ClipWriter("f02_giggle_00")
            .Key(0, rest).Key(0.25f, P(Rest.With(Legs(0, 0.03f)), ("Head", V(14, 0, 0))), E.Out)
            .Key(0.6f, giggleL, E.Out).Key(0.95f, giggleR).Key(1.3f, giggleL).Key(1.65f, giggleR).Key(2.3f, rest)
            .Face(0, "blink").Face(0.3f, "laugh").Face(2.0f, "smile").Write();

        // She draws her hips, spine, chest and head back from the touch, and the clip then shakes
        // the head by 14, 14 and 10 degrees, fading as she recovers.
        var pulled = P(rest.With(new Pose { Hips = V(0, 0, -0.02f) }), ("Head", V(-14, 0, 0)), ("Chest", V(-8, 0, 0)), ("Spine", V(-4, 0, 0)));
        yield return new ClipWriter("f02_squint_00")
            .Key(0, rest).Key(0.2f, pulled, E.Out).Key(0.45f, P(pulled, ("Head", V(-10, 14, 0)))).Key(0.7f, P(pulled, ("Head", V(-10, -14, 0))))
            .Key(0.95f, P(pulled, ("Head", V(-10, 10, 0)))).Key(1.3f, P(rest, ("Head", V(4, 0, 6)))).Key(1.9f, rest)
            .Face(0, "surprised").Face(0.2f, "squint").Face(1.2f, "smile").Face(1.8f, "normal").Write();

        var lean = P(rest.With(Legs(0, 0.012f)), ("Head", V(-6, 0, 12)), ("Chest", V(6, 0, 3)));
        lean = lean.Both("UpperArm", -8, 0, -12).Both("LowerArm", -30, 0, 0);
        yield return new ClipWriter("f02_kiss_00")
            .Key(0, rest).Key(0.3f, lean).Key(0.65f, P(lean, ("Head", V(-6, 0, 4)))).Key(1.0f, lean).Key(1.5f, rest)
            .Face(0, "squint").Face(1.1f, "smile").Write();

        // A crouch with the arm cocked, keyed before the reach to give it its spring.
        var wind = P(Rest.With(Legs(0, 0.035f)), ("UpperArm.R", V(-20, 0, 60)), ("LowerArm.R", V(-60, 0, 0)), ("Chest", V(8, 10, 0)));
        var five = P(rest.With(Legs(0.01f, 0, 2)), ("UpperArm.R", V(-135, 0, 30)), ("LowerArm.R", V(-20, 0, 0)), ("Hand.R", V(-30, 0, 0)), ("Chest", V(-6, -8, 0)), ("Head", V(-8, 0, 0)));
        // Starts from five, so the hand stays up through the jump. The hips are lifted directly,
        // as Legs would keep the feet on the ground; the left knee folds.
        var hop = new Pose(five) { Hips = V(0.01f, 0.05f, 0) };
        hop["UpperLeg.L"] = V(-15, 0, 0);
        hop["LowerLeg.L"] = V(35, 0, 0);
        // The "clap" falls at 0.7, between the hand arriving at 0.6 and giving way at 0.8.
        yield return new ClipWriter("f02_highfive_00")
            .Key(0, rest).Key(0.35f, wind).Key(0.6f, five, E.Out).Key(0.8f, P(five, ("Hand.R", V(-10, 0, 0)))).Key(1.05f, hop, E.Out).Key(1.3f, five, E.In)
            .Key(1.45f, Rest.With(Legs(0, 0.03f)), E.Out).Key(2.1f, rest)
            .Face(0, "normal").Face(0.3f, "surprised").Face(0.6f, "laugh").Face(1.8f, "smile").Event(0.7f, "clap").Write();

        var crouch = P(Rest.With(Legs(0, 0.06f)), ("Chest", V(14, 0, 0)), ("Head", V(20, 0, 0))).Both("UpperArm", 20, 0, 10);
        // In the air both feet leave the ground, so the height is set on the hips and the knees
        // are tucked by hand.
        var air = new Pose(rest) { Hips = V(0, 0.09f, 0) };
        air = P(air, ("UpperLeg.L", V(-30, 0, 0)), ("UpperLeg.R", V(-30, 0, 0)), ("LowerLeg.L", V(60, 0, 0)), ("LowerLeg.R", V(60, 0, 0)), ("Head", V(14, 0, 0))).Both("UpperArm", -10, 0, 40);
        // The landing pose, with its knees bent to take the weight, and the "land" event share
        // 0.8.
        yield return new ClipWriter("f02_hop_00")
            .Key(0, rest).Key(0.3f, crouch).Key(0.55f, air, E.Out).Key(0.8f, Rest.With(Legs(0, 0.04f)), E.In).Key(1.1f, P(rest, ("Head", V(22, 0, 6)))).Key(1.6f, P(rest, ("Head", V(16, 8, -6)))).Key(2.1f, rest)
            .Face(0, "surprised").Face(0.5f, "laugh").Face(1.1f, "smile").Face(2.0f, "normal").Event(0.8f, "land").Write();

        // The arms shield the lowered head, and the clip shakes only the head, 10, -10, then 8,
        // until she looks up again.
        var cover = P(Rest.With(Legs(0, 0.04f)), ("Head", V(16, 0, 0)), ("Chest", V(12, 0, 0))).Both("UpperArm", -30, 0, 120).Both("LowerArm", -120, -20, 0);
        yield return new ClipWriter("f02_damage_25_p")
            .Key(0, rest).Key(0.25f, cover, E.Out).Key(0.6f, P(cover, ("Head", V(16, 0, 10)))).Key(0.95f, P(cover, ("Head", V(16, 0, -10))))
            .Key(1.3f, P(cover, ("Head", V(16, 0, 8)))).Key(1.8f, P(rest, ("Head", V(-4, 0, 8)))).Key(2.4f, rest)
            .Face(0, "surprised").Face(0.25f, "dizzy").Face(1.7f, "pout").Face(2.3f, "normal").Write();

        // The hips drop by nearly the full leg length of 0.495, and the legs are laid out in
        // front. Legs is no use here, since it would fold them under her to keep the feet in
        // place.
        var sitFloor = new Pose { Hips = V(0, -0.48f, -0.05f) };
        sitFloor = P(sitFloor, ("UpperLeg.L", V(-85, 0, -8)), ("UpperLeg.R", V(-85, 0, 8)), ("LowerLeg.L", V(20, 0, 0)), ("LowerLeg.R", V(20, 0, 0)));
        // Turning the hips by -88 lays the whole body back and takes the legs along. That is why
        // the thighs go from -85 to 0 below: left as they were, they would point up from the
        // floor.
        var flat = new Pose(sitFloor) { Hips = V(0, -0.5f, -0.05f), ["Hips"] = V(-88, 0, 0), ["Head"] = V(10, 10, 0) };
        flat["UpperLeg.L"] = V(0, 0, -6);
        flat["UpperLeg.R"] = V(0, 0, 6);
        flat["LowerLeg.L"] = V(0, 0, 0);
        flat["LowerLeg.R"] = V(0, 0, 0);
        flat = flat.Both("UpperArm", 0, 0, 70).Both("LowerArm", -20, 0, 0);
        // She staggers to either side, drops onto her seat at 1.6 with the "bump", then lies back.
        // It ends on flat, the pose that the getting-up clip starts from, so the two join without
        // a jump.
        yield return new ClipWriter("f02_down_20_p")
            .Key(0, rest).Key(0.4f, P(rest.With(Legs(0.02f, 0.01f, 6)), ("Head", V(0, 0, 14)))).Key(0.8f, P(rest.With(Legs(-0.02f, 0.01f, -6)), ("Head", V(0, 0, -14))))
            .Key(1.2f, P(Rest.With(Legs(0, 0.08f)), ("Chest", V(-10, 0, 0))), E.In)
            .Key(1.6f, sitFloor.Both("UpperArm", -10, 0, 40), E.In).Key(2.1f, flat, E.Out).Key(2.6f, flat)
            .Face(0, "dizzy").Face(1.5f, "surprised").Face(2.1f, "dizzy").Event(1.6f, "bump").Write();

        var sitUp = P(sitFloor, ("Chest", V(10, 0, 0)), ("Head", V(8, 0, 0))).Both("UpperArm", 20, 0, 20).Both("LowerArm", -10, 0, 0);
        // The same geometry as Legs: a bend of 60 lowers the hips by 0.495 * (1 - 0.5), about
        // 0.25, and -60 + 120 - 60 keeps the feet level.
        var kneel = new Pose { Hips = V(0, -0.25f, 0.02f) };
        kneel = P(kneel, ("UpperLeg.L", V(-60, 0, 0)), ("UpperLeg.R", V(-60, 0, 0)), ("LowerLeg.L", V(120, 0, 0)), ("LowerLeg.R", V(120, 0, 0)), ("Foot.L", V(-60, 0, 0)), ("Foot.R", V(-60, 0, 0)), ("Chest", V(20, 0, 0)));
        yield return new ClipWriter("f02_getup_20_p")
            .Key(0, flat).Key(0.6f, sitUp).Key(1.2f, kneel.Both("UpperArm", -30, 0, 0)).Key(1.8f, Rest.With(Legs(0, 0.03f)), E.Out)
            .Key(2.1f, P(rest, ("Head", V(0, 14, 0)))).Key(2.4f, P(rest, ("Head", V(0, -14, 0)))).Key(2.9f, rest)
            .Face(0, "dizzy").Face(0.8f, "sad").Face(1.8f, "surprised").Face(2.4f, "smile").Write();
    }

    private static IEnumerable<AnimationClip> BuildMoving()
    {
        // One stride a half second: the foot on the ground sweeps back at an even pace, the other swings through.
        const float swing = 22;
        // WalkSpeed rests on this stride. A leg 0.495 long swinging 22 degrees each way carries
        // the foot 2 * 0.495 * sin 22, about 0.37 in half a second, or 0.74 a second. Change the
        // swing or the timing and WalkSpeed must change too, or the feet will slide.
        var walk = new ClipWriter("f02_walk_00", loop: true);
        // Five keys for four phases: k = 4 wraps round to phase 0, so the key at 1 s repeats the
        // first and the loop closes without a jump.
        for (int k = 0; k <= 4; k++)
        {
            float t = k * 0.25f;
            float phase = k % 4 / 4f; // 0 left heel down, 0.5 right heel down
            var pose = new Pose();
            // The right leg runs half a cycle behind the left, so one is on the ground while the
            // other swings.
            foreach (var (side, offset) in (ReadOnlySpan<(string, float)>)[("L", 0), ("R", 0.5f)])
            {
                // The remainder wraps the right leg's place into the cycle: at phase 0.75 it is
                // 1.25, which becomes 0.25.
                float p = (phase + offset) % 1;
                // Stance from 0 to 0.5: thigh from forward to back; swing from 0.5 to 1: back to forward, knee lifting.
                float thigh = p < 0.5f ? -swing + 4 * swing * p : swing - 4 * swing * (p - 0.5f);
                // With keys only at quarters, p is 0, 0.25, 0.5 or 0.75. The thigh is then -22, 0,
                // 22 and 0, and the knee 6, 6, 50 and 10: nearly straight while it carries her,
                // most bent just as the foot leaves the ground.
                float knee = p < 0.5f ? 6 : p < 0.75f ? 50 : 10;
                pose["UpperLeg." + side] = V(thigh, 0, 0);
                pose["LowerLeg." + side] = V(knee, 0, 0);
                // On the ground the foot takes back part of the thigh's tilt, 8.8 degrees when the
                // heel lands; in the swing it stays at -15.
                pose["Foot." + side] = V(p < 0.5f ? -thigh * 0.4f : -15, 0, 0);
                // Each arm swings against the leg on its own side, at 80 percent of the thigh's
                // angle, so up to 17.6 degrees.
                pose["UpperArm." + side] = V(-thigh * 0.8f, 0, side == "L" ? 5 : -5);
                // The elbow bends further only while the leg on its side is forward: -18 - 13.2
                // makes -31.2, and otherwise it stays at -18.
                pose["LowerArm." + side] = V(-18 + Math.Min(0, thigh) * 0.6f, 0, 0);
            }
            // Even keys are the moments when a heel lands. The hips are lowest there and rise in
            // between as she passes over the standing leg.
            bool contact = k % 2 == 0;
            pose.Hips = V(0, contact ? -0.014f : 0.004f, 0);
            // The hips turn 4 degrees with the stride, the chest 5 the other way, and the head 2
            // back again to keep her gaze ahead.
            pose["Hips"] = V(0, phase < 0.5f ? -4 : 4, 0);
            pose["Chest"] = V(6, phase < 0.5f ? 5 : -5, 0);
            pose["Head"] = V(-4, phase < 0.5f ? -2 : 2, 0);
            // Linear keeps the standing foot moving at an even pace. Easing would slow it at each
            // key, and it would slide against a body moving at constant speed.
            walk.Key(t, pose, contact ? E.Linear : E.Linear);
        }
        // One "step" for each heel, at 0 and 0.5. None is set at 1, which is the same moment as 0
        // once the loop comes round.
        yield return walk.Face(0, "normal").Event(0, "step").Event(0.5f, "step").Write();

        // The one chair pose for the whole group: sitting down ends on it, standing up starts from
        // it, and the seated clips begin and end on it. The hips' drop of 0.19 has to suit the
        // seat she is placed on.
        var seated = new Pose { Hips = V(0, -0.19f, -0.04f), ["Spine"] = V(-4, 0, 0) };
        seated = P(seated, ("UpperLeg.L", V(-88, 0, -4)), ("UpperLeg.R", V(-88, 0, 4)), ("LowerLeg.L", V(80, 0, 0)), ("LowerLeg.R", V(80, 0, 0)))
            .Both("UpperArm", -22, 0, -6).Both("LowerArm", -40, 0, 0);
        var rest = Rest.With(Legs());
        // She glances over her left shoulder for the seat, bends down to it, and holds the seated
        // pose from 1.3 to 1.6.
        yield return new ClipWriter("sitdown")
            .Key(0, rest).Key(0.35f, P(rest, ("Head", V(6, -25, 0)), ("Chest", V(0, -10, 0)))).Key(0.75f, P(Rest.With(Legs(0, 0.1f)), ("Chest", V(20, 0, 0))))
            .Key(1.3f, seated, E.Out).Key(1.6f, seated).Face(0, "normal").Write();

        // Swinging legs: one shin comes up to 55 while the other tucks under to 95, on either side
        // of the seated 80.
        var kickL = P(seated, ("LowerLeg.L", V(55, 0, 0)), ("LowerLeg.R", V(95, 0, 0)));
        var kickR = P(seated, ("LowerLeg.L", V(95, 0, 0)), ("LowerLeg.R", V(55, 0, 0)));
        // Back in the seated pose at 4.0 and held there to 6.4, so the loop rests between bouts of
        // kicking.
        yield return new ClipWriter("f02_sit_00", loop: true).Breathe(3.2f)
            .Key(0, seated).Key(0.8f, kickL).Key(1.6f, kickR).Key(2.4f, P(kickL, ("Head", V(0, 0, 8)))).Key(3.2f, P(kickR, ("Head", V(0, 0, 8)))).Key(4.0f, seated).Key(6.4f, seated)
            .Face(0, "normal").Face(1, "smile").Face(4, "normal").Write();

        // Hand at the mouth; the looping snack and the single bite at the table both use it, so a
        // change here moves both.
        var bite = P(seated, ("UpperArm.R", V(-55, 0, 10)), ("LowerArm.R", V(-120, -30, 0)), ("Head", V(6, 0, 0)));
        var lap = P(seated, ("UpperArm.R", V(-25, 0, 0)), ("LowerArm.R", V(-60, -10, 0)));
        // The bite event and the chewing face come together at 0.7, while the hand is held at the
        // mouth from 0.5 to 0.8.
        yield return new ClipWriter("f02_sit_01", loop: true)
            .Key(0, seated).Key(0.5f, bite, E.Out).Key(0.8f, bite).Key(1.3f, lap).Key(3.0f, lap).Key(3.4f, seated)
            .Face(0, "normal").Face(0.4f, "surprised").Face(0.7f, "chewing").Face(2.9f, "smile").Event(0.7f, "bite").Write();

        // At the table: one bite and a happy sway, and a seated head shake with a hand up; both end seated.
        var chew = P(seated, ("Head", V(2, 0, 6)));
        yield return new ClipWriter("f02_sit_eat_00").Breathe(3.0f)
            .Key(0, seated).Key(0.45f, bite, E.Out).Key(0.75f, bite).Key(1.2f, chew).Key(1.7f, P(seated, ("Head", V(2, 0, -6)))).Key(2.2f, chew).Key(2.8f, seated)
            .Face(0, "normal").Face(0.4f, "surprised").Face(0.7f, "chewing").Face(2.3f, "smile").Event(0.7f, "bite").Write();
        // A palm held out; the clip turns only the head, 24, -24, then 20 degrees, for the
        // refusal.
        var stop = P(seated, ("UpperArm.R", V(-60, 0, 8)), ("LowerArm.R", V(-70, 0, 0)), ("Hand.R", V(-50, 0, 0)), ("Chest", V(-6, 0, 0)));
        yield return new ClipWriter("f02_sit_refuse_00")
            .Key(0, seated).Key(0.3f, stop, E.Out).Key(0.55f, P(stop, ("Head", V(-4, 24, 0)))).Key(0.85f, P(stop, ("Head", V(-4, -24, 0))))
            .Key(1.15f, P(stop, ("Head", V(-4, 20, 0)))).Key(1.45f, stop).Key(2.0f, seated)
            .Face(0, "surprised").Face(0.3f, "pout").Face(1.8f, "normal").Write();

        // The reverse of sitting down: her chest comes forward over her feet before the hips leave
        // the seat, and the head tips back to keep looking ahead.
        yield return new ClipWriter("standup")
            .Key(0, seated).Key(0.4f, P(seated, ("Chest", V(28, 0, 0)), ("Head", V(-10, 0, 0)))).Key(0.9f, Rest.With(Legs(0, 0.05f)), E.Out).Key(1.3f, rest)
            .Face(0, "normal").Write();
    }

    private static IEnumerable<AnimationClip> BuildSleep()
    {
        var rest = Rest.With(Legs());
        // Sitting on the bed with the legs out in front; both the way down and the way up pass
        // through it, so she never goes straight from standing to lying.
        var sit = new Pose { Hips = V(0, -0.45f, -0.05f) };
        sit = P(sit, ("UpperLeg.L", V(-88, 0, -4)), ("UpperLeg.R", V(-88, 0, 4)), ("LowerLeg.L", V(10, 0, 0)), ("LowerLeg.R", V(10, 0, 0)), ("Chest", V(10, 0, 0))).Both("UpperArm", 10, 0, 25);
        // The property lowers her onto the bed, and the "Hips" turn of -88 lays her on her back.
        // The legs need only small turns, since they go along with the hips.
        var onBack = new Pose { Hips = V(0, -0.49f, -0.05f), ["Hips"] = V(-88, 0, 0), ["Head"] = V(12, 0, 6) }.Both("UpperArm", 0, 0, 10).Both("LowerArm", -25, 0, 0);
        onBack["UpperLeg.R"] = V(-4, 0, 3);
        onBack["LowerLeg.R"] = V(6, 0, 0);
        // Tipped 86 degrees toward her left, so she lies on that side with knees and arms drawn
        // up.
        var onSide = new Pose { Hips = V(0, -0.48f, -0.04f), ["Hips"] = V(0, 0, 86), ["Spine"] = V(8, 0, 0), ["Head"] = V(10, 0, -14) }
            .Both("UpperLeg", -45, 0, 0).Both("LowerLeg", 70, 0, 0).Both("UpperArm", -60, 0, -10).Both("LowerArm", -80, 0, 0);

        foreach (var (name, lying) in new (string, Pose)[] { ("f02_liedown_05", onBack), ("f02_liedown_01", onSide) })
        {
            // The way down plays once and only the part from 2.8 on repeats. The keys at 2.8 and
            // 6.8 are the same pose, so the seam does not show, and that part lasts 4.0 s, the
            // length given to Breathe. Keep these numbers in step.
            yield return new ClipWriter(name, loop: true) { LoopFrom = 2.8f }.Breathe(4.0f, 1.8f)
                .Key(0, rest).Key(0.5f, P(Rest.With(Legs(0, 0.03f)), ("Head", V(10, 0, 6)))).Key(1.4f, sit, E.InOut).Key(2.4f, lying, E.Out).Key(2.8f, lying).Key(6.8f, lying)
                .Face(0, "sleepy").Face(1.6f, "yawn").Face(2.3f, "asleep").Write();
        }
        // Each waking clip starts from the pose in which its partner sleeps: 04 follows 05 on her
        // back, and 00 follows 01 on her side. Playing the wrong one would make her jump.
        foreach (var (name, lying) in new (string, Pose)[] { ("f02_liedown_04", onBack), ("f02_liedown_00", onSide) })
        {
            var stretch = P(sit, ("Chest", V(-10, 0, 0)), ("Head", V(-15, 0, 0))).Both("UpperArm", -10, 0, 150);
            yield return new ClipWriter(name)
                .Key(0, lying).Key(0.6f, lying).Key(1.4f, sit).Key(2.0f, stretch, E.Out).Key(2.5f, sit)
                .Key(3.1f, P(Rest.With(Legs(0, 0.08f)), ("Chest", V(20, 0, 0))), E.InOut).Key(3.6f, rest)
                .Face(0, "asleep").Face(0.7f, "sleepy").Face(1.9f, "yawn").Face(2.5f, "sleepy").Face(3.3f, "smile").Write();
        }
    }

    private static IEnumerable<AnimationClip> BuildEatingAndTalk()
    {
        var rest = Rest.With(Legs());
        // The standing bite, apart from the seated one in BuildMoving, whose legs are on the
        // chair.
        var bite = P(rest, ("UpperArm.R", V(-60, 0, 12)), ("LowerArm.R", V(-125, -30, 0)), ("Head", V(8, 0, 0)));
        var hold = P(rest, ("UpperArm.R", V(-30, 0, 5)), ("LowerArm.R", V(-70, -10, 0)));
        var happy = P(hold.With(Legs(0.01f, 0, 3)), ("Head", V(0, 0, 10)));
        // The bite lands at 0.9, within the hold from 0.8 to 1.1, and the chewing face follows at
        // 1.0. The mouth then works by itself in Face while the body sways.
        yield return new ClipWriter("f02_eat_00")
            .Key(0, rest).Key(0.4f, P(hold, ("Head", V(-6, 0, 0)))).Key(0.8f, bite, E.Out).Key(1.1f, bite).Key(1.5f, hold)
            .Key(2.0f, happy).Key(2.5f, P(hold.With(Legs(-0.01f, 0, -3)), ("Head", V(0, 0, -10)))).Key(3.0f, happy).Key(3.5f, rest)
            .Face(0, "normal").Face(0.5f, "surprised").Face(1.0f, "chewing").Face(3.1f, "smile").Event(0.9f, "bite").Write();

        // Both palms pushed out with the hips drawn back; the clip keeps this pose and shakes only
        // the head.
        var push = P(rest.With(new Pose { Hips = V(0, 0, -0.015f) }), ("Chest", V(-6, 0, 0))).Both("UpperArm", -55, 0, -8).Both("LowerArm", -40, 0, 0).Both("Hand", -40, 0, 0);
        yield return new ClipWriter("f02_refuse_00")
            .Key(0, rest).Key(0.3f, push, E.Out)
            .Key(0.55f, P(push, ("Head", V(-4, 26, 0)))).Key(0.85f, P(push, ("Head", V(-4, -26, 0)))).Key(1.15f, P(push, ("Head", V(-4, 24, 0)))).Key(1.45f, P(push, ("Head", V(-4, -20, 0))))
            .Key(1.75f, push).Key(2.4f, rest)
            .Face(0, "surprised").Face(0.3f, "pout").Face(2.2f, "normal").Write();

        var ear = P(rest.With(Legs(-0.01f, 0, -2)), ("UpperArm.R", V(-25, 0, 62)), ("LowerArm.R", V(-135, -30, 0)), ("Hand.R", V(0, 0, 20)), ("Head", V(4, 0, 14)), ("Chest", V(0, 0, 4)));
        // Raising the hand to the ear plays once, up to 0.6; then 0.6 to 3.6 repeats, with the
        // same pose at both ends.
        yield return new ClipWriter("f02_listen_00", loop: true) { LoopFrom = 0.6f }.Breathe(3.0f)
            .Key(0, rest).Key(0.6f, ear, E.Out).Key(2.1f, P(ear, ("Head", V(6, 0, 18)))).Key(3.6f, ear)
            .Face(0, "listen").Write();

        var a = P(rest.With(Legs(0.008f, 0, 2)), ("UpperArm.R", V(-30, 0, 20)), ("LowerArm.R", V(-70, -30, 0)), ("Head", V(-4, 6, 6)));
        // The mirror of a: the left hand gestures where the right one did, and the arm's y and z
        // turns change sign.
        var b = P(rest.With(Legs(-0.008f, 0, -2)), ("UpperArm.L", V(-30, 0, -20)), ("LowerArm.L", V(-70, 30, 0)), ("Head", V(4, -6, -6)));
        // One expression lasts the whole clip, because Face opens and closes the mouth for
        // "talking" by itself.
        yield return new ClipWriter("f02_talk_00")
            .Key(0, rest).Key(0.4f, a).Key(0.9f, P(a, ("Head", V(6, 6, 6)))).Key(1.3f, b).Key(1.8f, P(b, ("Head", V(-4, -6, -4)))).Key(2.2f, rest)
            .Face(0, "talking").Write();
    }

    private static IEnumerable<AnimationClip> BuildSport()
    {
        // Fists up at her chin, knees soft, weight on the balls of her feet.
        var guard = Rest.With(Legs(0, 0.03f)).Both("UpperArm", -40, 0, -12).Both("LowerArm", -120, -20, 0).Both("Hand", 0, 0, -10);
        guard["Chest"] = V(6, 0, 0);
        guard["Head"] = V(4, 0, 0);
        // The fighting bounce: a little lower than the guard's 0.03, and leaning to each side in
        // turn.
        var bob = P(guard.With(Legs(0.01f, 0.045f, 2)), ("Head", V(6, 0, 3)));
        var bob2 = P(guard.With(Legs(-0.01f, 0.045f, -2)), ("Head", V(6, 0, -3)));
        // Returns to guard at 0.7 and 1.4. The kick and the punch start and end on the same pose,
        // so either can follow this loop and lead back to it.
        yield return new ClipWriter("f02_guard_00", loop: true)
            .Key(0, guard).Key(0.35f, bob).Key(0.7f, guard).Key(1.05f, bob2).Key(1.4f, guard)
            .Face(0, "normal").Write();

        // The right leg chambers, snaps out at hip height and comes back.
        var chamber = P(guard.With(Legs(-0.02f, 0.02f, -4)), ("UpperLeg.R", V(-75, 0, 0)), ("LowerLeg.R", V(110, 0, 0)), ("Chest", V(-4, 0, 0)));
        // The shin goes from 110 to 5 in the 0.15 s after the chamber, which is the snap of the
        // kick. The chest leans back against the leg, and the left leg keeps the bend that Legs
        // gave it.
        var kick = P(guard.With(Legs(-0.03f, 0.02f, -6)), ("UpperLeg.R", V(-85, 0, 0)), ("LowerLeg.R", V(5, 0, 0)), ("Foot.R", V(30, 0, 0)), ("Chest", V(-12, 0, 0)), ("Head", V(8, 0, 0)));
        // The "hit" is at 0.4, the key where the leg is fully out; shift both together, or the
        // blow lands before or after the foot does.
        yield return new ClipWriter("f02_kick_00")
            .Key(0, guard).Key(0.25f, chamber, E.Out).Key(0.4f, kick, E.Out).Key(0.6f, kick).Key(0.8f, chamber).Key(1.1f, guard)
            .Face(0, "normal").Face(0.25f, "pout").Face(0.7f, "smile").Event(0.4f, "hit").Write();

        // A straight right: the shoulder turns in behind it, the left fist stays up.
        var wind = P(guard, ("Chest", V(4, -14, 0)), ("UpperArm.R", V(-30, 0, -20)));
        // From the wind-up's -14, the chest and spine swing round to 22 + 10, so 46 degrees of
        // turn go into the arm. The head turns back 12 to stay on the target, and the wrist is set
        // straight because the guard bends it.
        var punch = P(guard.With(Legs(0.01f, 0.035f, 2)), ("Chest", V(4, 22, 0)), ("Spine", V(0, 10, 0)), ("UpperArm.R", V(-88, -10, 0)), ("LowerArm.R", V(-5, 0, 0)), ("Hand.R", V(0, 0, 0)), ("Head", V(4, -12, 0)));
        // Only 0.14 s pass between wind-up and blow, and "hit" falls on the key with the arm out,
        // at 0.32.
        yield return new ClipWriter("f02_punch_00")
            .Key(0, guard).Key(0.18f, wind, E.Out).Key(0.32f, punch, E.Out).Key(0.5f, punch).Key(0.85f, guard)
            .Face(0, "normal").Face(0.2f, "pout").Face(0.6f, "laugh").Event(0.32f, "hit").Write();
    }

    private static IEnumerable<AnimationClip> BuildChanges()
    {
        var rest = Rest.With(Legs());
        // Arms held out from the skirt, looking down at the new outfit, then up with a bounce.
        var show = P(rest.With(Legs(0, 0.02f)), ("Head", V(18, 0, 6)), ("Chest", V(6, 0, 0))).Both("UpperArm", 0, 0, 38).Both("LowerArm", -15, 0, 0).Both("Hand", 0, 0, 20);
        // The hips are raised directly, as in the other bounces, because Legs is for feet that
        // stay planted.
        var proud = P(rest.With(new Pose { Hips = V(0, 0.03f, 0) }), ("Head", V(-8, 0, -8)), ("Chest", V(-6, 0, 0))).Both("UpperArm", -10, 0, 50).Both("LowerArm", -20, 0, 0);
        // She looks down at the outfit with her head to one side and then the other, then bounces
        // twice: up at 1.45, down at 1.7 and up at 1.95.
        yield return new ClipWriter("default-changecloth_001")
            .Key(0, rest).Key(0.3f, Rest.With(Legs(0, 0.035f)), E.Out).Key(0.6f, show, E.Out).Key(1.1f, P(show, ("Head", V(18, 0, -6))))
            .Key(1.45f, proud, E.Out).Key(1.7f, Rest.With(Legs(0, 0.02f))).Key(1.95f, proud).Key(2.6f, rest)
            .Face(0, "surprised").Face(0.5f, "smile").Face(1.4f, "laugh").Face(2.3f, "smile").Write();

        var clap = P(rest, ("Chest", V(4, 0, 0))).Both("UpperArm", -45, 0, 12).Both("LowerArm", -70, -35, 0);
        var apart = P(rest, ("Chest", V(4, 0, 0))).Both("UpperArm", -40, 0, 28).Both("LowerArm", -60, -20, 0);
        // Hands part and meet every 0.2 s, meeting at 0.55, 0.95 and 1.35, before a small jump for
        // joy.
        yield return new ClipWriter("default-changefurniture_001")
            .Key(0, rest).Key(0.35f, apart, E.Out).Key(0.55f, clap).Key(0.75f, apart).Key(0.95f, clap).Key(1.15f, apart).Key(1.35f, clap)
            .Key(1.7f, P(rest.With(new Pose { Hips = V(0, 0.04f, 0) }), ("Head", V(-8, 0, 6))), E.Out).Key(2.3f, rest)
            .Face(0, "surprised").Face(0.3f, "laugh").Face(1.9f, "smile").Event(0.55f, "clap").Write();
    }

    private static IEnumerable<AnimationClip> BuildDance()
    {
        var rest = Rest.With(Legs());
        // Waiting on the menu: a bounce on the beat, clapping lightly, head bobbing.
        var clapOut = P(Rest.With(Legs(0, 0.03f)), ("Chest", V(4, 0, 0))).Both("UpperArm", -40, 0, 26).Both("LowerArm", -65, -20, 0);
        // The hands meet as the knees straighten, at 0.4 and 1.2, which is where the clap events
        // are. The head tips to the other side each time.
        var clapIn = P(Rest.With(Legs(0, 0.005f)), ("Head", V(6, 0, 0))).Both("UpperArm", -46, 0, 12).Both("LowerArm", -72, -38, 0);
        yield return new ClipWriter("dance_idle", loop: true)
            .Key(0, clapOut).Key(0.4f, P(clapIn, ("Head", V(6, 0, 6)))).Key(0.8f, clapOut).Key(1.2f, P(clapIn, ("Head", V(6, 0, -6)))).Key(1.6f, clapOut)
            .Face(0, "smile").Event(0.4f, "clap").Event(1.2f, "clap").Write();

        // Warming up: arms stretched up and over to each side, then a shake-out.
        var reachL = P(rest.With(Legs(0.015f, 0.01f, 3)), ("Spine", V(0, 0, 10)), ("Chest", V(0, 0, 8)), ("Head", V(0, 0, 6))).Both("UpperArm", -8, 0, 160).Both("LowerArm", -5, 0, 10);
        var reachR = P(rest.With(Legs(-0.015f, 0.01f, -3)), ("Spine", V(0, 0, -10)), ("Chest", V(0, 0, -8)), ("Head", V(0, 0, -6))).Both("UpperArm", -8, 0, 160).Both("LowerArm", -5, 0, 10);
        // Loose arms with the hands out; the clip flips both wrists over and back within half a
        // second for the shake-out.
        var shake = P(Rest.With(Legs(0, 0.035f)), ("Head", V(10, 0, 0))).Both("UpperArm", 0, 0, 14).Both("Hand", 0, 0, 30);
        yield return new ClipWriter("dance_ready", loop: true).Breathe(2.4f, 1.4f)
            .Key(0, rest).Key(0.8f, reachL, E.Out).Key(1.6f, reachR).Key(2.4f, reachL).Key(3.2f, shake).Key(3.45f, P(shake, ("Hand.R", V(0, 0, -20)), ("Hand.L", V(0, 0, 20)))).Key(3.7f, shake).Key(4.4f, rest)
            .Face(0, "normal").Face(0.6f, "smile").Face(3.2f, "laugh").Face(4.0f, "smile").Write();

        // The dance: five moves of eight counts each, 0.4 s a count.
        var w = new ClipWriter("dance_01");
        float t = 0;
        const float beat = 0.4f;
        // 1. Step-touch from side to side, clapping on each touch.
        for (int i = 0; i < 4; i++)
        {
            float side = i % 2 == 0 ? 1 : -1;
            var step = P(Rest.With(Legs(0.03f * side, 0.03f, 5 * side)), ("Head", V(4, 0, 6 * side)), ("Chest", V(0, 8 * side, 0))).Both("UpperArm", -40, 0, 30).Both("LowerArm", -60, -20, 0);
            // The weight is on one leg and the other taps: with side 1 the left leg lifts, with
            // side -1 the right. Set after Legs, which has just placed both.
            var touch = P(step.With(Legs(0.035f * side, 0.01f, 6 * side)), (side > 0 ? "UpperLeg.L" : "UpperLeg.R", V(-22, 0, 12 * side)), (side > 0 ? "LowerLeg.L" : "LowerLeg.R", V(38, 0, 0))).Both("UpperArm", -46, 0, 12).Both("LowerArm", -72, -38, 0);
            w.Key(t, step).Key(t + beat, touch, E.Out);
            // Claps come on every second count: 0.4, 1.2, 2.0 and 2.8.
            w.Event(t + beat, "clap");
            t += 2 * beat;
        }
        // 2. Both arms high, swaying over like a tree in the wind, knees bouncing.
        for (int i = 0; i < 4; i++)
        {
            float side = i % 2 == 0 ? 1 : -1;
            var sway = P(Rest.With(Legs(0.02f * side, 0.04f, 4 * side)), ("Spine", V(0, 0, 12 * side)), ("Chest", V(-6, 0, 8 * side)), ("Head", V(-6, 0, 8 * side)))
                .Both("UpperArm", -10, 0, 150).Both("LowerArm", -10, 0, 20).Both("Hand", 0, 0, 25 * side);
            // Half the lean of sway with the knees almost straight, so she springs up between one
            // side and the other.
            var bounce = P(sway.With(Legs(0.01f * side, 0.01f, 2 * side)), ("Spine", V(0, 0, 6 * side)));
            w.Key(t, sway, E.Out).Key(t + beat, bounce);
            t += 2 * beat;
        }
        // 3. The disco point: right hand up to the corner, then down across her, hips swinging the other way.
        for (int i = 0; i < 4; i++)
        {
            // The hips' turn is given in full, with the -6 that Legs had set, since P replaces the
            // whole turn. The left arm is the same in up and down, so just the right one points.
            var up = P(Rest.With(Legs(-0.03f, 0.02f, -6)), ("Hips", V(0, -10, -6)), ("Chest", V(-4, 14, 4)), ("Head", V(-14, 10, -8)),
                ("UpperArm.R", V(-30, 0, 140)), ("LowerArm.R", V(-5, 0, 5)), ("Hand.R", V(0, 0, 10)), ("UpperArm.L", V(-30, 0, -40)), ("LowerArm.L", V(-95, 40, 0)));
            var down = P(Rest.With(Legs(0.03f, 0.04f, 6)), ("Hips", V(0, 10, 6)), ("Chest", V(6, -14, -4)), ("Head", V(12, -8, 6)),
                ("UpperArm.R", V(-45, 0, -20)), ("LowerArm.R", V(-10, -20, 0)), ("UpperArm.L", V(-30, 0, -40)), ("LowerArm.L", V(-95, 40, 0)));
            w.Key(t, up, E.Out).Key(t + beat, down, E.Out);
            t += 2 * beat;
        }
        // 4. A twirl with her arms out, all the way round, and a little dip to come out of it.
        var armsOut = Rest.Both("UpperArm", -5, 0, 80).Both("LowerArm", -15, 0, 10).Both("Hand", 0, 0, 15);
        w.Key(t, P(armsOut.With(Legs(0, 0.05f)), ("Head", V(8, 0, 0))), E.Out);
        // Four quarter turns, each 1.25 counts or 0.5 s apart, bring her to 360 degrees, the way
        // she faced at the start. Going by quarters spells out the path; a single key at 360 would
        // look no different from no turn. Only the last one eases out.
        for (int i = 1; i <= 4; i++) w.Key(t + i * beat * 1.25f, P(armsOut.With(new Pose { Hips = V(0, 0.01f, 0) }), ("Hips", V(0, 90 * i, 0)), ("Head", V(-6, 0, 0))), i == 4 ? E.Out : E.Linear);
        // Five counts of twirl and the three of the dip below make up this move's eight.
        t += 5 * beat;
        var dip = P(Rest.With(Legs(0, 0.07f)), ("Chest", V(12, 0, 0)), ("Head", V(14, 0, 0))).Both("UpperArm", -60, 0, 30).Both("LowerArm", -40, 0, 0);
        w.Key(t + beat, dip, E.Out).Key(t + 3 * beat, P(rest, ("Head", V(-6, 0, 4))));
        t += 3 * beat;
        // 5. Hops on the spot with her hands on her hips, then a pose: one arm up, a wink.
        var hips = Rest.Both("UpperArm", 10, 0, 38).Both("LowerArm", -85, -35, 0).Both("Hand", 0, 0, -20);
        for (int i = 0; i < 3; i++)
        {
            float side = i % 2 == 0 ? 1 : -1;
            // Crouched on the first count and in the air on the second, with the head tipped to
            // the other side on each hop.
            w.Key(t, P(hips.With(Legs(0, 0.05f)), ("Head", V(10, 0, 0))), E.Out)
             .Key(t + beat, P(hips.With(new Pose { Hips = V(0, 0.06f, 0) }), ("Head", V(-6, 0, 8 * side)), ("Foot.L", V(-20, 0, 0)), ("Foot.R", V(-20, 0, 0))), E.Out);
            // The landing belongs to the next crouch, two counts after this one began, so the
            // event goes there: 13.6, 14.4 and 15.2 s.
            w.Event(t + 2 * beat, "step");
            t += 2 * beat;
        }
        var pose = P(Rest.With(Legs(0.02f, 0.01f, 4)), ("UpperArm.R", V(-15, 0, 150)), ("LowerArm.R", V(-10, 0, 10)), ("UpperArm.L", V(10, 0, 38)), ("LowerArm.L", V(-85, 35, 0)), ("Head", V(0, 6, 10)));
        // The last two counts: a dip, then the final pose at 15.6, held to the end at 16.
        w.Key(t, P(hips.With(Legs(0, 0.04f)), ("Head", V(10, 0, 0))), E.Out).Key(t + beat, pose, E.Out).Key(t + 2 * beat, pose);
        t += 2 * beat;
        // The times 3.2, 6.4, 9.6 and 12.8 are the starts of moves two to five, written out by
        // hand, so changing beat or a move's length means changing them as well. Only the wink
        // follows t, landing with the final pose.
        yield return w.Face(0, "smile").Face(3.2f, "laugh").Face(6.4f, "smile").Face(9.6f, "surprised").Face(10.4f, "laugh").Face(12.8f, "smile").Face(t - beat, "wink").Write();

        // The stumble of a miss: a wobble with arms out for balance, a little frown, and back.
        var wobble = P(Rest.With(Legs(-0.04f, 0.03f, -8)), ("Spine", V(6, 0, -12)), ("Head", V(10, 0, 14))).Both("UpperArm", -20, 0, 70).Both("LowerArm", -25, 0, 0);
        var wobble2 = P(Rest.With(Legs(0.03f, 0.02f, 6)), ("Spine", V(2, 0, 9)), ("Head", V(4, 0, -10))).Both("UpperArm", -15, 0, 55).Both("LowerArm", -20, 0, 0);
        // Over in one second, with each wobble smaller than the last, and standing at rest at both
        // ends.
        yield return new ClipWriter("dance_miss")
            .Key(0, rest).Key(0.18f, wobble, E.Out).Key(0.45f, wobble2).Key(0.7f, P(wobble, ("Spine", V(4, 0, -6)))).Key(1.0f, rest)
            .Face(0, "surprised").Face(0.3f, "sad").Face(0.85f, "normal").Write();

        // The win: jumping with both arms up, again and again, laughing.
        var crouch = P(Rest.With(Legs(0, 0.08f)), ("Chest", V(14, 0, 0)), ("Head", V(10, 0, 0))).Both("UpperArm", -30, 0, 20).Both("LowerArm", -40, 0, 0);
        // She leaves the ground, so the height goes on the hips directly.
        var leap = P(Rest.With(new Pose { Hips = V(0, 0.12f, 0) }), ("Chest", V(-10, 0, 0)), ("Head", V(-14, 0, 0)), ("Foot.L", V(-30, 0, 0)), ("Foot.R", V(-30, 0, 0)))
            .Both("UpperArm", -10, 0, 160).Both("LowerArm", 0, 0, 10).Both("Hand", 0, 0, 20);
        // Lands at 0.6 and 1.2, each with a "step". The crouch at 1.2 is also the pose at 0, so
        // the jumps run on across the seam.
        yield return new ClipWriter("dance_win", loop: true)
            .Key(0, crouch).Key(0.3f, leap, E.Out).Key(0.6f, crouch, E.In).Key(0.9f, P(leap, ("Head", V(-14, 0, 10))), E.Out).Key(1.2f, crouch, E.In)
            .Face(0, "laugh").Event(0.6f, "step").Event(1.2f, "step").Write();

        // Results: a curtsey-like bow, then standing proud with a little sway.
        var bow = P(Rest.With(Legs(0, 0.05f)), ("Spine", V(14, 0, 0)), ("Chest", V(16, 0, 0)), ("Head", V(16, 0, 0))).Both("UpperArm", -10, 0, 30).Both("LowerArm", -20, 0, 0);
        var proud = P(Rest.With(Legs(0.01f, 0, 2)), ("Head", V(-6, 0, 6))).Both("UpperArm", 10, 0, 38).Both("LowerArm", -85, -35, 0);
        // The bow is played once; the repeat starts at 2.2, where she already stands proud, and
        // 4.6 returns to that same pose.
        var writer = new ClipWriter("dance_end", loop: true) { LoopFrom = 2.2f };
        yield return writer
            .Key(0, rest).Key(0.6f, bow, E.Out).Key(1.4f, bow).Key(2.2f, proud, E.Out).Key(3.4f, P(proud.With(Legs(-0.01f, 0, -2)), ("Head", V(-6, 0, -6)))).Key(4.6f, proud)
            .Face(0, "smile").Face(0.6f, "blink").Face(1.6f, "laugh").Face(2.6f, "smile").Write();
    }
}

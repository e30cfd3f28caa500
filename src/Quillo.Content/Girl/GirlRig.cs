namespace Quillo.Content.Girl;

/// <summary>
/// Her skeleton. The model faces +z with her left at -x; heights are in units above the floor, about 1.5 to the top of her hair.
/// Every bind rotation is none, so a clip's turns read in the model's own axes: +x bends forward, +y turns toward her right and
/// +z tips toward her left.
/// </summary>
public static class GirlRig
{
    public const int Hips = 0, Spine = 1, Chest = 2, Neck = 3, Head = 4;
    public const int UpperArmL = 5, LowerArmL = 6, HandL = 7, UpperArmR = 8, LowerArmR = 9, HandR = 10;
    public const int UpperLegL = 11, LowerLegL = 12, FootL = 13, UpperLegR = 14, LowerLegR = 15, FootR = 16;
    public const int TailL1 = 17, TailL2 = 18, TailR1 = 19, TailR2 = 20;

    /// <summary>The middle of her skull, which the face and the hair are built about.</summary>
    public static readonly Vector3 HeadCentre = new(0, 1.17f, 0);

    /// <summary>Of the skull: across, up, front to back.</summary>
    public static readonly Vector3 HeadRadii = new(0.285f, 0.27f, 0.255f);

    /// <summary>Where each bone's origin is in the model at bind pose, by index.</summary>
    public static readonly (string Name, int Parent, Vector3 At)[] Joints =
    [
        ("Hips", -1, new(0, 0.60f, 0)),
        ("Spine", Hips, new(0, 0.68f, 0)),
        ("Chest", Spine, new(0, 0.78f, 0)),
        ("Neck", Chest, new(0, 0.87f, 0)),
        ("Head", Neck, new(0, 0.925f, 0)),
        ("UpperArm.L", Chest, new(-0.112f, 0.84f, 0)),
        ("LowerArm.L", UpperArmL, new(-0.165f, 0.70f, 0.005f)),
        ("Hand.L", LowerArmL, new(-0.2f, 0.575f, 0.015f)),
        ("UpperArm.R", Chest, new(0.112f, 0.84f, 0)),
        ("LowerArm.R", UpperArmR, new(0.165f, 0.70f, 0.005f)),
        ("Hand.R", LowerArmR, new(0.2f, 0.575f, 0.015f)),
        ("UpperLeg.L", Hips, new(-0.068f, 0.56f, 0)),
        ("LowerLeg.L", UpperLegL, new(-0.072f, 0.31f, 0)),
        ("Foot.L", LowerLegL, new(-0.074f, 0.065f, 0)),
        ("UpperLeg.R", Hips, new(0.068f, 0.56f, 0)),
        ("LowerLeg.R", UpperLegR, new(0.072f, 0.31f, 0)),
        ("Foot.R", LowerLegR, new(0.074f, 0.065f, 0)),
        ("Tail1.L", Head, new(-0.27f, 1.36f, -0.03f)),
        ("Tail2.L", TailL1, new(-0.36f, 1.08f, -0.06f)),
        ("Tail1.R", Head, new(0.27f, 1.36f, -0.03f)),
        ("Tail2.R", TailR1, new(0.36f, 1.08f, -0.06f)),
    ];

    public static Skeleton Skeleton { get; } = new(
        [.. Joints.Select(j => new Bone(j.Name, j.Parent, j.Parent < 0 ? j.At : j.At - Joints[j.Parent].At, Quaternion.Identity))]);

    public static Vector3 At(int bone) => Joints[bone].At;

    /// <summary>All the weight on one bone.</summary>
    public static BoneWeights On(int bone) => new((uint)bone, new Vector4(1, 0, 0, 0));

    /// <summary>Up to four bones and their weights, made to sum to 1; the heaviest are kept.</summary>
    public static BoneWeights Mix(params ReadOnlySpan<(int Bone, float Weight)> parts)
    {
        Span<(int Bone, float Weight)> kept = stackalloc (int, float)[4];
        int count = 0;
        foreach (var part in parts)
        {
            if (part.Weight <= 1e-4f) continue;
            int same = -1;
            for (int k = 0; k < count; k++) if (kept[k].Bone == part.Bone) same = k;
            if (same >= 0) { kept[same].Weight += part.Weight; continue; }
            if (count < 4) { kept[count++] = part; continue; }
            int lightest = 0;
            for (int k = 1; k < 4; k++) if (kept[k].Weight < kept[lightest].Weight) lightest = k;
            if (kept[lightest].Weight < part.Weight) kept[lightest] = part;
        }
        if (count == 0) return On(Hips);
        float total = 0;
        for (int k = 0; k < count; k++) total += kept[k].Weight;
        uint bones = 0;
        var weights = Vector4.Zero;
        for (int k = 0; k < count; k++)
        {
            bones |= (uint)kept[k].Bone << (8 * k);
            weights[k] = kept[k].Weight / total;
        }
        return new BoneWeights(bones, weights);
    }

    /// <summary>
    /// Along a limb from bone <paramref name="upper"/> to its child <paramref name="lower"/>: how far past the child's joint a point
    /// lies, smoothed over <paramref name="soft"/> either side, 0 to 1.
    /// </summary>
    public static float Past(Vector3 point, int upper, int lower, float soft)
    {
        var a = At(upper);
        var b = At(lower);
        var axis = Vector3.Normalize(b - a);
        float along = Vector3.Dot(point - b, axis);
        return Maths.SmoothStep(-soft, soft, along);
    }

    /// <summary>Smooth weights along a chain of three joints (as shoulder, elbow, wrist) with the bone above the chain.</summary>
    public static BoneWeights Limb(Vector3 p, int above, int first, int second, int third, float soft)
    {
        // Into the limb: past its root joint along the limb's own line, as the line from the bone above may run across it.
        float intoFirst = Maths.SmoothStep(-soft * 0.8f, soft * 0.8f, Vector3.Dot(p - At(first), Vector3.Normalize(At(second) - At(first))));
        float intoSecond = Past(p, first, second, soft);
        float intoThird = Past(p, second, third, soft * 0.6f);
        return Mix(
            (above, 1 - intoFirst),
            (first, intoFirst * (1 - intoSecond)),
            (second, intoFirst * intoSecond * (1 - intoThird)),
            (third, intoFirst * intoSecond * intoThird));
    }

    /// <summary>The trunk from the hips to the head, blended at each joint by height.</summary>
    public static BoneWeights Trunk(Vector3 p)
    {
        float spine = Maths.SmoothStep(At(Spine).Y - 0.04f, At(Spine).Y + 0.04f, p.Y);
        float chest = Maths.SmoothStep(At(Chest).Y - 0.05f, At(Chest).Y + 0.05f, p.Y);
        float neck = Maths.SmoothStep(At(Neck).Y - 0.02f, At(Neck).Y + 0.02f, p.Y);
        float head = Maths.SmoothStep(At(Head).Y - 0.015f, At(Head).Y + 0.025f, p.Y);
        return Mix(
            (Hips, 1 - spine),
            (Spine, spine * (1 - chest)),
            (Chest, chest * (1 - neck)),
            (Neck, neck * (1 - head)),
            (Head, head));
    }
}

namespace Quillo.Content.Girl;

/// <summary>
/// Puts her together. The girl's node "Girl" carries her animator; under it, as each outfit template brings them, "f02" holds her
/// meshes, her head point and the slots for her hair, eyes, shoes, leggings and what she wears over her outfit, and "PelvisRoot"
/// holds the bone nodes, the head-wear slot on her head and the four touch spots.
/// </summary>
public static class Lumiora
{
    /// <summary>Resource ids of the outfits, "a/b/f02_" and the outfit's number.</summary>
    public const string OutfitPrefix = "a/b/f02_";

    public const float Outline = 0.0055f;

    private static readonly Material s_toon = new() { Shading = Shading.Toon, Outline = Outline };
    private static readonly Material s_face = new() { Shading = Shading.Unlit };
    private static readonly Material s_shadow = new() { Shading = Shading.Unlit, Blend = Blend.Alpha };

    /// <summary>Makes the outfits known to <see cref="Resources"/> as templates.</summary>
    public static void Register() => Resources.RegisterPrefix(OutfitPrefix, rest =>
        int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number) && Outfit(number) is { } outfit
            ? new Template("f02_" + number, () => Dressed(outfit))
            : null);

    /// <summary>Builds her meshes and clips on another thread at start-up, so that the first room does not wait for them.</summary>
    public static Task Warm() => Task.Run(() =>
    {
        _ = GirlRig.Skeleton;
        _ = GirlMeshes.Body;
        _ = GirlMeshes.Hair;
        HeadParts.Warm();
        _ = GirlMeshes.Face;
        _ = GirlMeshes.Dress;
        _ = GirlMeshes.Shadow;
        _ = GirlClips.All;
        Face.WarmAll();
    });

    /// <summary>Her, in the first outfit, standing where her node is placed, idling.</summary>
    public static Node Create(string startClip = "f02_idle_00")
    {
        var animator = new Animator { Skeleton = GirlRig.Skeleton };
        foreach (var clip in GirlClips.All) animator.Add(clip);
        // The tails trail behind her head and swing as she moves.
        animator.AddSpring("Tail1.L", GirlRig.At(GirlRig.TailL2) - GirlRig.At(GirlRig.TailL1), stiffness: 90, damping: 7, maxDegrees: 25);
        animator.AddSpring("Tail1.R", GirlRig.At(GirlRig.TailR2) - GirlRig.At(GirlRig.TailR1), stiffness: 90, damping: 7, maxDegrees: 25);
        animator.AddSpring("Tail2.L", new Vector3(0.05f, -0.3f, 0.05f), stiffness: 70, damping: 6, maxDegrees: 30);
        animator.AddSpring("Tail2.R", new Vector3(-0.05f, -0.3f, 0.05f), stiffness: 70, damping: 6, maxDegrees: 30);
        var girl = new Node("Girl") { animator };
        foreach (var part in Dressed(GirlMeshes.Dress).Children.ToArray()) girl.Add(part.Node);
        animator.Play(startClip);
        return girl;
    }

    /// <returns>Null for an outfit not made yet.</returns>
    public static Mesh? Outfit(int number) => number == 1 ? GirlMeshes.Dress : Outfits.Get(number);

    private static Node Dressed(Mesh outfit)
    {
        var template = new Node("f02_outfit")
        {
            new Node("f02")
            {
                new Node("Body") { new MeshRenderer(GirlMeshes.Body, s_toon) },
                new Node("face-001") { new MeshRenderer(GirlMeshes.Face, s_face with { }), new Face(), new Quillo.Game.Pet.DirtSetter() },
                new Node("Outfit") { new MeshRenderer(outfit, s_toon) },
                new Node("Shadow") { new MeshRenderer(GirlMeshes.Shadow, s_shadow) },
                At(new Node("HeadPosition"), new Vector3(0, 1.55f, 0)),
                Slot("T_hair"),
                Slot("T_eyes"),
                Slot("T_shoes"),
                // Leggings are a choice: a new game shows her bare-legged under her outfit until some are worn.
                Slot("T_pants", loadFirst: false),
                Slot("T_dress"),
            },
            Skeleton(),
        };
        return template;
    }

    // The bone nodes, nested as the skeleton is, with the slot and touch spots on the bones they follow.
    private static Node Skeleton()
    {
        var rig = GirlRig.Skeleton;
        var nodes = new Node[rig.Count];
        var root = new Node("PelvisRoot");
        for (int i = 0; i < rig.Count; i++)
        {
            var bone = rig.Bones[i];
            nodes[i] = At(new Node(bone.Name), bone.Position);
            (bone.Parent < 0 ? root : nodes[bone.Parent]).Add(nodes[i]);
        }
        int girlLayer = Layers.Index("LightGirl");
        var head = nodes[GirlRig.Head].Transform;
        var headCentre = GirlRig.HeadCentre - GirlRig.At(GirlRig.Head);
        head.Node.Add(Slot("T_headwear"));
        head.Node.Add(Spot("HS_head", girlLayer, new SphereCollider(0.2f, headCentre + new Vector3(0, 0.14f, -0.03f))));
        head.Node.Add(Spot("HS_face", Layers.Index("GUI2D"), new BoxCollider(new Vector3(0.4f, 0.28f, 0.1f), headCentre + new Vector3(0, -0.08f, 0.24f))));
        nodes[GirlRig.HandR].Add(Spot("HS_hand", girlLayer, new SphereCollider(0.075f, new Vector3(0, -0.04f, 0))));
        root.Add(Spot("HS_shoes", girlLayer, new BoxCollider(new Vector3(0.32f, 0.14f, 0.26f), new Vector3(0, 0.06f, 0.02f))));
        return root;
    }

    // A slot for one kind of piece, named by it, that shows the piece she wears; every outfit template brings its own.
    private static Node Slot(string type, bool loadFirst = true) =>
        new(type) { new Quillo.Game.Pet.GirlPartSlot { ItemTypeId = type, LoadDefaultWhenNoActived = loadFirst } };

    private static Node Spot(string name, int layer, Collider collider)
    {
        Component reaction = name == "HS_face" ? new Quillo.Game.Pet.TouchSpotFace() : new Quillo.Game.Pet.TouchSpot();
        return new Node(name) { Layer = layer }.With(collider).With(reaction);
    }

    private static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    private static Node At(Node node, Vector3 position)
    {
        node.Transform.LocalPosition = position;
        return node;
    }
}

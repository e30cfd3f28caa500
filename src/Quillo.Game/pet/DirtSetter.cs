using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// Smudges on her face while a need is low: at half or less they show, stronger as it falls, refreshed once a second. The smudges are
/// a second layer drawn over the face's own mesh; this renderer's node holds its layers as children named after their material.
/// </summary>
public sealed class DirtSetter : Component
{
    /// <summary>The face whose smudges grow as the need falls; on any other renderer they show fully once they show at all.</summary>
    public const string FACE_NAME = "face-001";

    public string StatusId = "S_clean";

    /// <summary>Name prefix of the smudge layer, and the material's resource id.</summary>
    public string MaterialName = "dirtface";

    /// <summary>The smudge layer's place among the renderer's layers (0 is the renderer's own material).</summary>
    public int MaterialIndex;

    /// <summary>Game time of the next refresh, in seconds.</summary>
    public float NextRefreshTime;

    public float RefreshDuration = 1;

    /// <summary>The need, 0 to 1, at the last refresh.</summary>
    public float StatusNormalizedValue = 1;

    /// <summary>At or below this the smudges show.</summary>
    public float StatusStartNV = 0.5f;

    public DALPetStatus? status;
    public bool is_dirt = true;

    /// <summary>The smudge layer; null when its material is missing, and then nothing shows.</summary>
    public MeshRenderer? Overlay { get; private set; }

    protected override void Start()
    {
        status = DALPetStatus.GetObjById(StatusId);
        var renderer = GetComponent<MeshRenderer>();
        var layers = Node.Children;
        for (int i = 0; i < layers.Count; i++)
        {
            if (!layers[i].Node.Name.StartsWith(MaterialName, StringComparison.Ordinal)) continue;
            MaterialIndex = i + 1;
            Overlay = layers[i].Node.GetComponent<MeshRenderer>();
            return;
        }
        MaterialIndex = layers.Count + 1;
        var layer = new Node(MaterialName);
        Node.Add(layer);
        if (ResourceMgr.GetMaterialById(MaterialName) is not { } material || renderer?.Mesh is not { } mesh)
        {
            Log.Warning($"No material {MaterialName} or no face mesh: her face shows no dirt.");
            return;
        }
        // Its own copy, since its alpha follows this girl's need; the same mesh and bones as the face, so it lies exactly on it.
        Overlay = new MeshRenderer(mesh, material with { }) { Visible = false, Bones = renderer.Bones };
        layer.Add(Overlay);
        Node.GetComponentInParent<Animator>()?.Bind(Overlay);
    }

    protected override void Update()
    {
        if (!is_dirt || Time.Now < NextRefreshTime) return;
        NextRefreshTime = Time.Now + RefreshDuration;
        StatusNormalizedValue = status?.GetNormalizedValue() ?? 1;
        SetDirt();
    }

    /// <summary>Shows <see cref="StatusNormalizedValue"/> on the smudges.</summary>
    public void SetDirt()
    {
        float alpha = Alpha(StatusNormalizedValue, StatusStartNV, Node.Name);
        if (Overlay is null) return;
        Overlay.Material.Color = new Color(1, 1, 1, alpha);
        Overlay.Visible = alpha > 0;
    }

    /// <summary>Stops the refresh and hides the smudges for good, as a stage that shows her clean whatever her need.</summary>
    public void SetDirtHide()
    {
        is_dirt = false;
        if (Overlay is null) return;
        Overlay.Material.Color = new Color(0, 0, 0, 0);
        Overlay.Visible = false;
    }

    /// <summary>
    /// The smudges' opacity for a need of <paramref name="normalized"/>: none above the threshold; at or below it, on the face, the
    /// part of the need that is missing, so that they jump in half-seen at one half; on any other renderer, full.
    /// </summary>
    public static float Alpha(float normalized, float threshold, string nodeName)
    {
        if (normalized > threshold) return 0;
        return nodeName == FACE_NAME ? Math.Clamp(1 - normalized, 0, 1) : 1;
    }
}

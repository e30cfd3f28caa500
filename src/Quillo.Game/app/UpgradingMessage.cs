using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Game.App;

/// <summary>
/// Finishes timed furniture upgrades for the whole run: it takes the finished ids from the upgrade timers, and as soon as a room
/// with a slot of the piece's type is open it puts the piece in use, sparkles the room's upgrade effect (when armed), and refreshes
/// the slots and an open furniture screen. One copy lives across scenes; a later copy removes itself.
/// </summary>
public sealed class UpgradingMessage : Component
{
    /// <summary>The room object that holds the upgrade effect: a particle system and a sound source.</summary>
    public const string EFFECT_NAME = "shengjitexiao";

    private static bool s_m_inited;
    private static UpgradingMessage? s_m_singleton;

    /// <summary>Finished upgrades not yet put in use, for the run only.</summary>
    public static readonly List<string> FinshedUpgradeItems = [];

    public string SceneName = "";
    public bool EffectCanShow = true;
    public ParticleEmitter? UpgradeEffect;
    public List<ActivedItemPrefabLoader> Loaders = [];

    /// <summary>Game seconds of this frame and of the effect timer's last tick.</summary>
    public float NowTime, StartTime;

    /// <summary>Ticks left before the effect is armed again.</summary>
    public int EffectShowFre = 50;

    private Scene? _scene;

    /// <summary>The single watcher; when none is set up yet, the first in the open scene, set up.</summary>
    public static UpgradingMessage? singleton
    {
        get
        {
            if (s_m_singleton is { IsDestroyed: false }) return s_m_singleton;
            s_m_singleton = Node.FindComponent<UpgradingMessage>();
            s_m_singleton?.Init();
            return s_m_singleton;
        }
    }

    protected override void Start() => Init();

    public void Init()
    {
        SceneName = Scenes.Current.Name;
        _scene ??= Scenes.Current;
        if (singleton != this)
        {
            Node.Destroy(this);
            return;
        }
        if (s_m_inited) return;
        s_m_inited = true;
        if (Node.Parent is null) Node.KeepAcrossScenes();
    }

    protected override void Update()
    {
        if (singleton != this) return;
        NowTime = Time.Now;
        if (NowTime - StartTime >= 1 && EffectShowFre >= 0)
        {
            EffectCanShowCountDown();
            StartTime = NowTime;
        }

        // The scene is compared too, not only its name: a room opened again anew has new slots.
        var scene = Scenes.Current;
        if (scene.Name != SceneName || scene != _scene)
        {
            SceneName = scene.Name;
            _scene = scene;
            Loaders.Clear();
            Loaders.AddRange(Node.FindComponents<ActivedItemPrefabLoader>());
        }

        if (Time.FrameCount % 10 != 0) return;
        if (ItemUpgradeController.IsAnyItemUpgradeComplete())
        {
            foreach (var id in ItemUpgradeController.ExtractUpgradedItemIdList())
            {
                FinshedUpgradeItems.Add(id);
                if (SlotFor(id) is not null) ItemUpgradeFinshed(id);
            }
        }
        for (int i = 0; i < FinshedUpgradeItems.Count; i++)
        {
            string id = FinshedUpgradeItems[i];
            if (SlotFor(id) is not null) ItemUpgradeFinshed(id);
        }
    }

    /// <summary>One tick of the effect timer: it counts down, and at zero arms the effect and starts again from 10.</summary>
    public void EffectCanShowCountDown()
    {
        if (EffectShowFre > 0) EffectShowFre--;
        else
        {
            EffectCanShow = true;
            EffectShowFre = 10;
        }
    }

    /// <summary>Puts a finished piece in use, with the effect when armed, and shows it at once.</summary>
    public void ItemUpgradeFinshed(string itemId)
    {
        FinshedUpgradeItems.Remove(itemId);
        if (EffectCanShow && Node.FindByName(EFFECT_NAME) is { } effect)
        {
            UpgradeEffect = effect.GetComponent<ParticleEmitter>();
            UpgradeEffect?.Burst(UpgradeEffect.MaxParticles);
            effect.GetComponent<AudioSource>()?.Play();
            Log.Info(itemId + "Upgrade");
            EffectCanShow = false;
        }
        DALPetItem.GetObjById(itemId)?.Active();
        Log.Info(itemId + "active");
        ChangeFurnitureEffect.IsChanged = true;
        if (UIController_ChangeFurnitureScene.instance is { IsDestroyed: false } screen) screen.ChangeItemOfCurrentLoader(0);
        foreach (var slot in Loaders)
            if (!slot.IsDestroyed) slot.LoadActived();
    }

    private ActivedItemPrefabLoader? SlotFor(string itemId)
    {
        if (DALPetItem.GetObjById(itemId) is not { } item) return null;
        foreach (var slot in Loaders)
            if (!slot.IsDestroyed && slot.GetItemTypeId() == item.ItemTypeId) return slot;
        return null;
    }
}

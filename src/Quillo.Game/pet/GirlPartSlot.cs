using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// A slot on the girl for one of her head parts or clothing pieces. A skinned piece it hangs is handed to her animator at once, so
/// it bends with her in every clip; a piece on a bone (glasses, a clip) simply rides there. A category with nothing to show, or
/// an item without a model, leaves the slot empty rather than keeping the piece of before.
/// </summary>
public sealed class GirlPartSlot : ActivedItemPrefabLoader
{
    public override void LoadByItem(DALPetItem? item)
    {
        base.LoadByItem(item);
        // Rebinding walks her nodes once; it happens only when a piece changes, never in steady play.
        Node.GetComponentInParent<Animator>()?.Rebind();
    }

    /// <summary>Loads again what the slot should show, and empties it when that is nothing.</summary>
    public static void Reload(ActivedItemPrefabLoader slot)
    {
        slot.Load();
        if (!slot.IsLoaded && slot.Transform.Children.Count > 0) slot.LoadByItem(null);
    }
}

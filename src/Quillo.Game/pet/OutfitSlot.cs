using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// The slot of her outfit. She wears an outfit herself (her clip controller rebuilds her from its template), so this slot hangs
/// nothing and only keeps the record of which outfit is shown.
/// </summary>
public sealed class OutfitSlot : ActivedItemPrefabLoader
{
    public override void LoadByItem(DALPetItem? item) => SetLoadedItem(item);
}

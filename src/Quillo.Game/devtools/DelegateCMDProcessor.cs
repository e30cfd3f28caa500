using System.Globalization;
using System.Text;
using System.Text.Json;
using Quillo.Game.Data;

namespace Quillo.Game.DevTools;

/// <summary>
/// The console's commands over the pet data. Each takes the command word and the operand and returns its reply, which begins with
/// the word and the operand: "&lt;word&gt; [operand]" and a line break. No command takes or tests coins.
/// </summary>
public static class DelegateCMDProcessor
{
    // In the order the handlers are declared below, which "M" lists.
    private static readonly string[] s_handlerNames =
        [nameof(M), nameof(ex), nameof(ListItem), nameof(BuyItem), nameof(EatItem), nameof(ActiveItem), nameof(Pet), nameof(DASM), nameof(USED), nameof(LoadLevel)];

    public static string Header(string? cmd, string? operand) => "<" + cmd + "> [" + operand + "]\n";

    /// <summary>The handlers' names, then every item.</summary>
    public static string M(string? cmd, string? operand)
    {
        var reply = new StringBuilder(Header(cmd, operand));
        foreach (var name in s_handlerNames) reply.Append(name).Append(' ');
        return reply.Append('\n').Append(ListItem(null, null)).ToString();
    }

    /// <summary>Raises a test error; it never returns.</summary>
    public static string ex(string? cmd, string? operand) => throw new InvalidOperationException("test Exception");

    /// <summary>Every item, or those whose ids the operand lists, cut at each ",", exactly as written; in catalogue order.</summary>
    public static string ListItem(string? cmd, string? operand)
    {
        var reply = new StringBuilder(Header(cmd, operand));
        HashSet<string>? wanted = string.IsNullOrEmpty(operand) ? null : [.. operand.Split(',')];
        foreach (var item in DALPetItem.AllList())
            if (wanted is null || wanted.Contains(item.ItemId)) reply.Append(item.ToString()).Append('\n');
        return reply.ToString();
    }

    /// <summary>Adds one to an item's bought count and applies its buy event.</summary>
    public static string BuyItem(string? cmd, string? operand) => OnItem(cmd, operand, item => item.Buy());

    /// <summary>Takes one from an item's bought count when there is one; its event's changes are not applied.</summary>
    public static string EatItem(string? cmd, string? operand) => OnItem(cmd, operand, item => item.Eat());

    /// <summary>Makes an item the only active item of its type and applies its activation event.</summary>
    public static string ActiveItem(string? cmd, string? operand) => OnItem(cmd, operand, item => item.Active());

    /// <summary>The pet's info, economy and needs.</summary>
    public static string Pet(string? cmd, string? operand) =>
        Header(cmd, operand) + DALPetInfo.GetString() + "\n\n" + DALPetExp.GetString() + "\n\n" + DALPetStatus.GetString();

    /// <summary>Lowers every need as that many minutes awake would; the needs before and after.</summary>
    public static string DASM(string? cmd, string? operand)
    {
        float minutes = ReadMinutes(operand);
        var reply = new StringBuilder(Header(cmd, operand)).Append(DALPetStatus.GetString())
            .Append("\nDecreaseAllStatusByMinutes ").Append(minutes.ToString("G7", CultureInfo.InvariantCulture)).Append("\n\n");
        DALPetStatus.UpdateStatusByMinutes(minutes, false, "S_sleep");
        return reply.Append(DALPetStatus.GetString()).ToString();
    }

    /// <summary>Applies a JSON map from need ids to changes, such as {"S_happy":10}; the needs before and after.</summary>
    /// <exception cref="JsonException">The operand is not a JSON object of numbers.</exception>
    public static string USED(string? cmd, string? operand)
    {
        var reply = new StringBuilder(Header(cmd, operand)).Append(DALPetStatus.GetString());
        var changes = ReadChanges(operand);
        if (changes is null) return reply.Append("\ndict is null").ToString();
        reply.Append("\nUpdateStatusByEffectDict ").Append(operand).Append("\n\n");
        DALPetStatus.UpdateStatusByEffectDict(changes);
        return reply.Append(DALPetStatus.GetString()).ToString();
    }

    /// <summary>Loads the scene of a build index in place of the open one; empty loads the open scene again.</summary>
    public static string LoadLevel(string? cmd, string? operand)
    {
        string header = Header(cmd, operand);
        int index = string.IsNullOrEmpty(operand) ? Scenes.BuildIndex(Scenes.Current.Name)
            : int.TryParse(operand, NumberStyles.Integer, CultureInfo.InvariantCulture, out int read) ? read : 0;
        try
        {
            Scenes.Load(index);
            return header;
        }
        catch (Exception error)
        {
            return header + error.Message;
        }
    }

    /// <summary>
    /// A decimal number of minutes; text that is no number counts as 0. So does "NaN", which would otherwise turn every need into
    /// no number at all and be saved so.
    /// </summary>
    public static float ReadMinutes(string? operand) =>
        float.TryParse(operand, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float minutes) && !float.IsNaN(minutes) ? minutes : 0;

    /// <summary>The map the operand writes, or null for an empty operand or the JSON null.</summary>
    public static Dictionary<string, double>? ReadChanges(string? operand) =>
        string.IsNullOrWhiteSpace(operand) ? null : JsonSerializer.Deserialize<Dictionary<string, double>>(operand);

    private static string OnItem(string? cmd, string? operand, Func<DALPetItem, DALEvent?> act)
    {
        string header = Header(cmd, operand);
        if (DALPetItem.GetObjById(operand ?? "") is not { } item) return header + "not found item '" + operand + "'";
        return act(item) is { } happened ? header + happened.ToString() : header;
    }
}

/*
 * Matches the page id stored in DALPetInfo.CurrentPage against the registered LockFoodUI pages and
 * centres the match in its own ScrollPanel.
 */
using System.Collections;
using Quillo.Engine.Ui;
using Quillo.Game.Data;

namespace Quillo.Game.App;

/// <summary>On arrival, shows the page of the category chosen before, then lifts the cover that hid the jump.</summary>
public sealed class PickFood_CenterOnStart : Component
{
    public Node? _sprite_bg { get; set; }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        // LockFoodUI finds its ScrollPanel and places its page in Start, so centring waits until
        // that has run.
        yield return Wait.Seconds(0.05f);
        Center();
        yield return Wait.Seconds(0.1f);
        // Reached even when no page matched, so the cover still lifts.
        _sprite_bg?.SetActive(false);
    }

    public void Center()
    {
        string page = DALPetInfo.CurrentPage;
        var target = LockFoodUI.LockFoodUIs.FirstOrDefault(p => p.Name == page);
        if (target?.GetComponent<Widget>() is not { } widget || target.ScrollPanel is not { } view)
        {
            ZorvConsole.Log("not found Page : " + page);
            return;
        }
        ZorvConsole.Log("center on : " + page);
        view.CentreOn(widget, 0.01f);
    }
}

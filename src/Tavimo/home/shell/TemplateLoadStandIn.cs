using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Until the home's building routine exists: 0.3 s after the home starts, loads the match templates into the home
/// data hub when its list is empty.
/// </summary>
public sealed class TemplateLoadStandIn : Behaviour
{
    protected override void Start() => StartRoutine(Load());

    private static IEnumerator Load()
    {
        yield return new WaitForSeconds(0.3f);
        if (DataLoader.Data is { TemplateList.Count: 0 } hub) hub.loadTemp();
    }
}

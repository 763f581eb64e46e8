/*
 * Holds the template that opens at the start, if any, and the numbers from which ModalsManager
 * works out each modal's draw order.
 */
using Dustroad.Engine.Assets;

namespace Game.UI;

public sealed class ModalsConfig : Asset
{
    [Setting] private readonly Template? initialModalTemplate;
    [Setting] private readonly int drawOrderStart = 100;
    [Setting] private readonly int drawOrderStep = 10;

    public Template? InitialModalTemplate => initialModalTemplate;

    public int DrawOrderStart => drawOrderStart;

    public int DrawOrderStep => drawOrderStep;
}

namespace Tavimo;

/// <summary>The board's code-built resources: cell and piece templates, piece materials and effects.</summary>
public static class BoardContent
{
    public static void Register()
    {
        BoardTemplates.Register();
        JewelMaterials.Register();
        JewelTemplates.Register();
        EffectTemplates.Register();
        LineEffectTemplates.Register();
        BoardClearTemplates.Register();
        MagicEffectTemplates.Register();
        ObstacleTemplates.Register();
        ObstacleEffectTemplates.Register();
        PropHintTemplates.Register();
    }
}

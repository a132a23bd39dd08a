namespace Wheelwatt.Desktop.Rendering;

/// <summary>Paints one recorded layer again, this time for real, through the map the atlas gives.</summary>
public interface ILayerPainter
{
    void PaintLayer(in Affine2D layerToTarget);
}

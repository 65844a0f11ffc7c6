/*
 * Fades glowing materials to a darker colour and back. SetObjectLuminance records each material in
 * _materialses, and AdvanceDimming, called every frame from OnUpdateEveryFrame, moves them along.
 * After a reset the fade runs backwards, until RestoreMaterials writes the old values and empties
 * the dictionary.
 */
namespace Lanternmarch.Client;

public partial class ArtScene
{
    private const string EmissionProperty = "_EmissionColor";

    private readonly Dictionary<Material, MaterialInfo> _materialses = [];
    private bool _isResetLuminanceToDefault;
    private float _luminanceSpeed;

    /// <summary>Darkens the meshes that glow; at a speed of 1 that takes a second.</summary>
    public void SetObjectLuminance(float luminance0_1, float luminanceSpeed)
    {
        _isResetLuminanceToDefault = false;
        _luminanceSpeed = luminanceSpeed;
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
        {
            // A material already recorded is left out: its present colour may be half dimmed, and
            // would be stored as the original.
            if (
                renderer.SharedMaterial is not { } material
                || !material.HasProperty(EmissionProperty)
                || _materialses.ContainsKey(material)
            )
                continue;

            var dimmed = (material.Color * luminance0_1).WithAlpha(material.Color.A);
            _materialses[material] = new MaterialInfo(material.Color, dimmed, material.GetColor(EmissionProperty));
            // The glow goes out at once; only the colour fades.
            material.SetColor(EmissionProperty, Color.Black);
        }
    }

    /// <summary>Brightens again, twice as fast.</summary>
    public void ResetObjectLuminanceToDefault() => _isResetLuminanceToDefault = true;

    private void AdvanceDimming(float seconds)
    {
        // At speed 1, half a second adds 0.5 while darkening and takes off 1 while brightening.
        var step = seconds * _luminanceSpeed * (_isResetLuminanceToDefault ? -2 : 1);
        var anyDimmed = false;
        foreach (var (material, info) in _materialses)
        {
            // Read before the step, so the restore comes one frame after the last material reaches
            // 0, when its old colour has been written.
            anyDimmed |= info.curTime > 0;
            info.curTime = Mathf.Clamp01(info.curTime + step);
            material.Color = Color.Lerp(info.oldColor, info.newColor, info.curTime);
        }
        if (_isResetLuminanceToDefault && !anyDimmed)
            RestoreMaterials();
    }

    // The materials are shared, and outlive the scene.
    private void RestoreMaterials()
    {
        foreach (var (material, info) in _materialses)
        {
            material.Color = info.oldColor;
            material.SetColor(EmissionProperty, info._EmissionColor);
        }
        _materialses.Clear();
    }

    private sealed record MaterialInfo(Color oldColor, Color newColor, Color _EmissionColor)
    {
        /// <summary>
        /// Runs from 0, the old colour, to 1, the dimmed one.
        /// </summary>
        public float curTime;
    }
}

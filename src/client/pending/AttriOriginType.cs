/*
 * Accepts values by origin without keeping them: both setters do nothing and both getters return
 * 0.
 */
namespace Lanternmarch.Client;

// TODO: build with the player's state.
public partial class AttriOriginType
{
    public enum Type
    {
        All,
        Base,
    }

    public void SetValue(Type origin, float value) { }

    public void UpdateValue(Type origin, float value) { }

    public float GetValue() => 0;

    public float GetOriginValue(Type origin) => 0;
}

/*
 * Turns a loaded instance into a form through the base helper, then lays it out; anything but a
 * GameObject, null included, is logged and gives null.
 */
namespace ClientFramework;

/// <summary>Makes a new form fill its group.</summary>
public sealed class ClientUIFormHelper : FormHelper
{
    public override FormLogic? CreateUIForm(object uiFormInstance, FormGroup uiGroup, object? userData)
    {
        if (uiFormInstance is not GameObject instance)
        {
            Log.Error("UI form instance is invalid.");
            return null;
        }

        var form = base.CreateUIForm(instance, uiGroup, userData);
        // Reset first, so that the stretch has the last word on placing.
        Utils.ResetLocalTF(instance.Transform);
        instance.RectTransform.Stretch();
        return form;
    }
}

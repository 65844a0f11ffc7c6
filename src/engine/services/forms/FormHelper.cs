namespace Lanternmarch.Engine.Services;

/// <summary>Places a new form's object in its group.</summary>
public class FormHelper
{
    /// <summary>Returns the form with its object inactive, or null to refuse it.</summary>
    public virtual FormLogic? CreateUIForm(object uiFormInstance, FormGroup uiGroup, object? userData)
    {
        var instance = (GameObject)uiFormInstance;
        instance.SetActive(false);
        instance.Transform.SetParent(uiGroup.Root, keepWorldPlacement: false);
        return instance.GetOrAddComponent<FormLogic>();
    }
}

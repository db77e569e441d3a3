using Bogwarden.Engine.Input;

public sealed partial class PlayerControls
{
    /// <summary>
    /// A listener for the whole "UI" map (see <see cref="UIActions.AddCallbacks"/>): each handler hears its action's
    /// started, performed and canceled notifications and tells them apart by the context's phase.
    /// </summary>
    public interface IUIActions
    {
        void OnNavigate(InputActionCallbackContext a_context);

        void OnSubmit(InputActionCallbackContext a_context);

        void OnCancel(InputActionCallbackContext a_context);

        void OnPoint(InputActionCallbackContext a_context);

        void OnClick(InputActionCallbackContext a_context);

        void OnScrollWheel(InputActionCallbackContext a_context);

        void OnMiddleClick(InputActionCallbackContext a_context);

        void OnRightClick(InputActionCallbackContext a_context);

        void OnTrackedDevicePosition(InputActionCallbackContext a_context);

        void OnTrackedDeviceOrientation(InputActionCallbackContext a_context);
    }
}

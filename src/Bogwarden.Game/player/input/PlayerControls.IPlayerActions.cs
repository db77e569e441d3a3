using Bogwarden.Engine.Input;

public sealed partial class PlayerControls
{
    /// <summary>
    /// A listener for the whole "Player" map (see <see cref="PlayerActions.AddCallbacks"/>): each handler hears its action's
    /// started, performed and canceled notifications and tells them apart by the context's phase.
    /// </summary>
    public interface IPlayerActions
    {
        void OnMove(InputActionCallbackContext a_context);

        void OnAim(InputActionCallbackContext a_context);

        void OnEscape(InputActionCallbackContext a_context);

        void OnBack(InputActionCallbackContext a_context);

        void OnScrollSeedForwardDigital(InputActionCallbackContext a_context);

        void OnScrollSeedBackwardDigital(InputActionCallbackContext a_context);

        void OnScrollSeedAnalog(InputActionCallbackContext a_context);

        void OnSeedPlanting(InputActionCallbackContext a_context);

        void OnOpenInfoDisplay(InputActionCallbackContext a_context);
    }
}

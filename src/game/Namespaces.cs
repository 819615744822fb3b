/*
 * Holds one empty static class in each of two namespaces.
 */
namespace WimoCore
{
    public static class CoreNamespace;
}

namespace WimoFramework.WimoGame
{
    public static class DriftmoorApp;
}

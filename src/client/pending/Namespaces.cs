// TODO: remove each line once its namespace holds a type.

namespace Kv.UI { }

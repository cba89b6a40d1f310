-- Classes with single inheritance. A class is the metatable of its objects, which is what the client expects of a
-- screen's module.

--- Makes a class of `members` (or of a new table) that inherits from `base`, if there is one.
return function(base, members)
    local class = members or {}
    class.__index = class
    return setmetatable(class, base)
end

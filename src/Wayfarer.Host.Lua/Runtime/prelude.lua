-- The Lua half of the binding; Helper.cs lists what it gives the host.

-- Scripts may replace any global, so the binding keeps its own.
local collectgarbage, error, pairs, rawget, rawset = collectgarbage, error, pairs, rawget, rawset
local setmetatable, tostring, type = setmetatable, tostring, type
local find, getinfo, number_type, traceback = string.find, debug.getinfo, math.type, debug.traceback
local concat, pcall, xpcall, huge = table.concat, pcall, xpcall, math.huge
local sethook, setlocal, create, wrap = debug.sethook, debug.setlocal, coroutine.create, coroutine.wrap
local getmetatable, select = debug.getmetatable, select
local own_source = getinfo(1, "S").source

-- Modules come from the built-ins and the host's loaders, never from files or native libraries.
local preload, searchers = package.preload, { package.searchers[1] }
package.searchers, package.path, package.cpath = searchers, "", ""
package.loadlib, package.searchpath, dofile, loadfile = nil, nil, nil, nil

-- Scripts may look through the debug library, but not write: with these, they could corrupt the process, or take
-- away the hook that ends a run past its time limit. The hook that they could read would lead to the one that sets.
for _, name in pairs({
    "gethook", "getregistry", "sethook", "setcstacklimit", "setlocal", "setmetatable", "setupvalue", "setuservalue",
    "upvalueid", "upvaluejoin",
}) do
    debug[name] = nil
end

local helpers = {}

-- The last name that a host object or type did not have. Reading one gives nil, as for a table; if the next error is
-- a call of that nil, it says whose member was missing.
local missed_owner, missed_name, nearest_of_missed

local function nearest_hint(nearest, name)
    local found = nearest and type(name) == "string" and nearest(name)
    return found and ("; the nearest is '" .. found .. "'") or ""
end

local function explain_call(message)
    local called = missed_name and (message:match("attempt to call a nil value %(method '([^']*)'%)")
        or message:match("attempt to call a nil value %(field '([^']*)'%)"))
    if not called or called ~= missed_name then return message end
    local explained = message .. ": " .. missed_owner .. " has no member '" .. called .. "'"
        .. nearest_hint(nearest_of_missed, called)
    missed_owner, missed_name, nearest_of_missed = nil, nil, nil
    return explained
end

-- What scripts that arrive by download keep of Lua's os library: the clocks and the calendar.
local kept_of_os = { "clock", "date", "difftime", "time" }

-- A library whose every other member raises, so that a script learns at once why it cannot have it.
local function closed_library(name, source, kept)
    local library = {}
    for _, member in pairs(kept) do
        library[member] = source[member]
    end
    return setmetatable(library, {
        __index = function(_, member)
            error(name .. "." .. tostring(member) .. " is closed to scripts: they cannot start processes, read "
                .. "the environment or reach files outside the data folder", 2)
        end,
        __metatable = name,
    })
end

-- Closes Lua's own ways to files, processes and the environment.
function helpers.CloseSystem()
    local loaded = package.loaded
    io, os = closed_library("io", io, {}), closed_library("os", os, kept_of_os)
    loaded.io, loaded.os = io, os
end

function helpers.Traceback(problem)
    local message = tostring(problem)
    -- An error that has come up through the host, or out of a coroutine, has its traceback already.
    local stack = find(message, "\nstack traceback:", 1, true)
    if stack then return explain_call(message:sub(1, stack - 1)) .. message:sub(stack) end
    return traceback(explain_call(message), 2)
end

-- Why the runs of this state have been stopped, while they are.
local stop_reason
local function pass(problem) return problem end

-- Raises the reason at every step of the scripts, so that one which catches it meets it again at once. The prelude's
-- own steps go on, so that its traceback handler still describes where the script was. A handler that a script gave
-- xpcall would run inside this hook, where nothing could stop it, so a stopped run has none. No script can reach this
-- function: it never runs a script's code.
local function stop()
    if not stop_reason then return sethook() end
    if getinfo(2, "S").source == own_source then return end
    for level = 3, huge do
        local caller = getinfo(level, "f")
        if not caller then break end
        if caller.func == xpcall then setlocal(level, 2, pass) end
    end
    error(stop_reason, 2)
end

-- Stops the running thread with a reason, or with nil lets it and any other stopped thread go on again.
function helpers.Stop(reason)
    stop_reason = reason
    if reason then sethook(stop, "", 1) else sethook() end
end

-- Every coroutine is made by the host, through make(is_plain, body), since it must be able to stop each; the library's
-- own makers go to the host and are kept nowhere that a script could reach them. A bad argument reads as the library's.
-- Answers the table in which the host keeps the coroutines, which lets them go, and the makers.
function helpers.WatchThreads(make)
    local function checked(name, ...)
        local body = ...
        if type(body) ~= "function" then
            local meta, call = getmetatable(body), getinfo(2, "n")
            local given = select("#", ...) == 0 and "no value" or meta and rawget(meta, "__name")
            given = type(given) == "string" and given or type(body)
            local message = call.namewhat == "method" and "calling '%s' on bad self"
                or "bad argument #1 to '%s' (function expected, got " .. given .. ")"
            error(message:format(call.name or "coroutine." .. name), 3)
        end
        return body
    end
    function coroutine.create(...)
        local thread = make(true, checked("create", ...))
        return thread
    end
    function coroutine.wrap(...)
        local resume = make(false, checked("wrap", ...))
        return resume
    end
    return setmetatable({}, { __mode = "k" }), create, wrap
end

-- The metatable of what a failed host function leaves behind. Level 3 called it: the script, or an accessor below.
helpers.Failure = {
    __close = function(failure)
        local caller = getinfo(3, "S")
        error(failure[1], caller and caller.source == own_source and 4 or 3)
    end,
}

-- The userdata of each host object by slot, for as long as a script holds it.
helpers.Objects = setmetatable({}, { __mode = "v" })

function helpers.Get(container, key) return container[key] end
function helpers.Set(container, key, value) container[key] = value end
function helpers.Length(container) return #container end
function helpers.Memory() return collectgarbage("count") * 1024 end
function helpers.Collect() collectgarbage() end

function helpers.Arity(func)
    local info = getinfo(func, "u")
    return info.isvararg and -1 or info.nparams
end

-- Flattens a table into key, value, key, value...: its sequence in order, then the rest.
function helpers.Entries(source)
    local flat, length = {}, 0
    while rawget(source, length + 1) ~= nil do
        length = length + 1
        flat[2 * length - 1], flat[2 * length] = length, rawget(source, length)
    end
    local count = length
    for key, value in pairs(source) do
        if number_type(key) ~= "integer" or key < 1 or key > length then
            count = count + 1
            flat[2 * count - 1], flat[2 * count] = key, value
        end
    end
    return flat, count
end

-- The iterator over a host collection that has been flattened in the same way.
function helpers.Iterate(flat)
    local at = 0
    return function()
        at = at + 2
        return flat[at - 1], flat[at]
    end
end

-- The metatable of a host type's objects, or of the type itself. resolve(name) answers a member's constant value,
-- getter and setter, and is asked once per name. Keys that name no member go to the indexer, if there is one.
function helpers.NewMetatable(name, resolve, get_item, set_item, nearest)
    local constants, getters, setters, resolved = {}, {}, {}, {}
    local meta = { __name = name, __metatable = name }

    local function learn(key)
        if type(key) ~= "string" or resolved[key] then return false end
        local constant, getter, setter = resolve(key)
        local found = (constant or getter or setter) ~= nil
        constants[key], getters[key], setters[key] = constant, getter, setter
        -- A dictionary's keys are endless, so its misses are not remembered.
        resolved[key] = found or not get_item or nil
        return found
    end

    local function index(self, key)
        local constant = constants[key]
        if constant then return constant end
        local getter = getters[key]
        if getter then return getter(self) end
        if learn(key) then return index(self, key) end
        if get_item then
            local item = get_item(self, key)
            if item ~= nil then return item end
        end
        if type(key) == "string" then
            missed_owner, missed_name, nearest_of_missed = name, key, nearest
        end
    end

    local function assign(self, key, value)
        local setter = setters[key]
        if setter then return setter(self, value) end
        if learn(key) then return assign(self, key, value) end
        if set_item and set_item(self, key, value) then return end
        error(name .. " has no writable member '" .. tostring(key) .. "'" .. nearest_hint(nearest, key), 2)
    end

    meta.__index, meta.__newindex = index, assign
    return meta
end

-- lookup(full_name) answers a type, true for a namespace, or nothing.
function helpers.ExposeTypes(lookup)
    local function namespace(prefix)
        return setmetatable({}, {
            __index = function(self, name)
                local found = type(name) == "string" and lookup(prefix .. name) or nil
                if found == true then found = namespace(prefix .. name .. ".") end
                if found then rawset(self, name, found) end
                return found
            end,
        })
    end
    Native = namespace("")
end

-- A reader that never runs dry would fill the memory in steps of the prelude's own, which no time limit stops.
local most_pieces, most_bytes = 1000000, 16 * 1024 * 1024

local function read_all(reader)
    local pieces, bytes = {}, 0
    for piece in reader do
        if piece == "" then break end
        bytes = bytes + #piece
        if bytes > most_bytes or #pieces == most_pieces then
            error(("the reader gave more than %d pieces or %d bytes"):format(most_pieces, most_bytes), 0)
        end
        pieces[#pieces + 1] = piece
    end
    return concat(pieces)
end

-- Lua's own load takes precompiled code, which it does not verify. A wrapper could be made to give it away, so it
-- is replaced. compile(text, name[, environment]) answers a function, or nil and the reason.
function helpers.ReplaceLoad(compile)
    function load(chunk, name, _, ...)
        -- Code under the prelude's own name would run on past a time limit, as the prelude's own steps do.
        -- The name ends at a zero byte, as the compiler reads it.
        if type(name) == "string" and name:match("^[^\0]*") == own_source then
            return nil, ("the name %q is the host's own"):format(own_source)
        end
        if type(chunk) ~= "function" then return compile(chunk, name or chunk, ...) end
        local ok, text = pcall(read_all, chunk)
        if not ok then return nil, text end
        return compile(text, name or "=(load)", ...)
    end
end

function helpers.AddSearcher(searcher) searchers[#searchers + 1] = searcher end
function helpers.AddBuiltIn(name, open) preload[name] = open end

return helpers

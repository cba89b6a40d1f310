-- What a server would keep of the player. It is one JSON text among the preferences, whose file in the data folder is
-- replaced atomically. Each subject keeps a section of its own:
--
--     local state = save.section("chests", { opened = {} })
--     state.opened[id] = true
--     save.touch()
--
-- A section holds numbers, flags, texts and tables of them, keyed by integers or by names.

local json = require "core.json"

local KEY = "save"

local save = {}

local preferences = Native.Preferences.Current
local is_touched = false

-- JSON writes every key as a text.
local function with_integer_keys(value)
    if type(value) ~= "table" then
        return value
    end
    local restored = {}
    for key, item in pairs(value) do
        restored[math.tointeger(tonumber(key)) or key] = with_integer_keys(item)
    end
    return restored
end

local function read()
    local stored = preferences:GetString(KEY, "{}")
    local ok, decoded = pcall(json.decode, stored)
    if ok and type(decoded) == "table" then
        return with_integer_keys(decoded)
    end

    preferences:SetString(KEY .. ".unreadable", stored)
    Native.Log.Warning(("The save is unreadable and has been set aside; a new game begins. (%s)"):format(decoded))
    return {}
end

local sections = read()

--- The live table of a section. Whatever it lacks, as in a new game, is taken from `defaults`.
function save.section(name, defaults)
    local section = sections[name] or {}
    sections[name] = section
    for key, value in pairs(defaults or {}) do
        if section[key] == nil then
            section[key] = value
        end
    end
    return section
end

--- Says that a section has changed. All changes of one frame are written together.
function save.touch()
    is_touched = true
end

function save.flush()
    if is_touched then
        is_touched = false
        preferences:SetString(KEY, json.encode(sections))
    end
end

return save

-- The design tables, for the client and for the scripts. Table "tb_item" is the module config.tb_item.

local config = {}

--- The row, or nil.
function config.find(name, id)
    return require("config." .. name).by_id[id]
end

--- A row that must exist.
function config.row(name, id)
    return config.find(name, id) or error(("%s has no row %s"):format(name, id), 2)
end

--- All rows, in the order in which they are written.
function config.rows(name)
    return require("config." .. name).rows
end

return config
